using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Streaming;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>Takes the templates of room objects, and their pictures, out of the rooms' bundles.</summary>
public static class ObjectTemplates
{
    private const string Bundles = "assets/prefabs";

    public static string BundleOf(string room) => room.Length == 0 ? Bundles : $"{Bundles}/{room}";

    /// <summary>
    /// Begins reading every room's bundle that the manifest lists, as the house's start asks for each of them: read ahead,
    /// each is there when its objects ask, rather than read one after the other while they wait.
    /// </summary>
    public static void ReadAheadRooms()
    {
        var manifest = AssetBundleManager.AssetBundleManifest;
        foreach (var bundle in manifest?.Names.Where(name => name.StartsWith(Bundles + "/", StringComparison.Ordinal)) ?? [])
        {
            if (!AssetBundleManager.IsReferenced(bundle))
                AssetBundleManager.CacheAssetAsync(bundle);
        }
    }

    public static IEnumerator<Wait> LoadPrefab(string room, string name, Action<Template?> callback)
    {
        var bundle = BundleOf(room);
        while (AssetBundleManager.IsPendingOrLoading(bundle))
            yield return Wait.NextFrame;

        var request = AssetBundleManager.LoadAssetAsync(bundle, name, typeof(Template));
        yield return request;
        var template = request.GetAsset<Template>();
        if (template is null)
            Log.Warning($"No prefab asset with name: {name}");
        callback(template);
    }

    /// <summary>The icon that it names, or else that of its model, or else its first sprite.</summary>
    public static Sprite? IconOf(Template template) =>
        template.Prototype.GetComponent<HouseRoomObjectPrefabIcon>()?.GetIconSprite()
        ?? template.Prototype.GetComponentInChildren<IsoModel>()?.Model.Icon
        ?? template.Prototype.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.Sprite;

    /// <summary>The template's icon, or without one its first streamed sprite. Nothing is placed.</summary>
    public static IEnumerator<Wait> PictureOf(Template? template, Action<Sprite?> found)
    {
        var icon = template is null ? null : IconOf(template);
        var nodes = template?.Prototype.GetComponentsInChildren<MapSpriteStreamingNode>(includeInactive: true);
        if (icon is null && nodes?.Find(node => !node.HasMissingInfo) is { } streamed)
            yield return Wait.For(streamed.Fetch(found));
        else
            found(icon);
    }
}
