namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>Takes the templates of room objects, and their pictures, out of the rooms' bundles.</summary>
public static class ObjectTemplates
{
    private const string Bundles = "assets/prefabs";

    public static string BundleOf(string room) => room.Length == 0 ? Bundles : $"{Bundles}/{room}";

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

    /// <summary>The template's icon, its model's, or else its first sprite, fetched if it is a streamed one. Nothing is placed.</summary>
    public static IEnumerator<Wait> PictureOf(Template? template, Action<Sprite?> found)
    {
        if (template?.Prototype.GetComponent<HouseRoomObjectPrefabIcon>()?.GetIconSprite() is { } icon)
            found(icon);
        else if (template?.Prototype.GetComponent<IsoModel>() is { } shown)
            found(shown.Model.Icon);
        else if (template?.Prototype.GetComponentsInChildren<MapSpriteStreamingNode>(true).Find(node => !node.HasMissingInfo) is { } node)
            yield return Wait.For(node.Fetch(found));
        else
            found(template?.Prototype.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.Sprite);
    }
}
