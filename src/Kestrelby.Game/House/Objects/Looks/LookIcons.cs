/*
 * Picks one source for a look's icon and returns a task that hands over the sprite, or null when
 * there is none. Find only chooses; the caller has to run the task before anything is loaded or
 * reported. Sources that load go through the bundle loader or ObjectTemplates, and Noting logs a
 * warning when they bring nothing.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.House.Objects.Looks;

/// <summary>Finds the picture that stands for a look in the chooser and the to-do list.</summary>
internal static class LookIcons
{
    private const string SpriteBundles = "assets/sprites/";

    /// <summary>
    /// The order of the arms is the order of preference. A look that asks for a specific sprite but
    /// names no usable source still falls to its first prefab, and gets null only when it has no
    /// prefabs either.
    /// </summary>
    public static IEnumerator<Wait> Find(HouseRoomObjectVariant look, Action<Sprite?> found) => look switch
    {
        { useSpecificSprite: true } when look.specificSprite.Exists() => AtOnce(look.specificSprite.Sprite, found),
        { useSpecificSprite: true, useABChooser: true, specificSpriteABChooser: { } chooser } => FromChooser(chooser, found),
        { useSpecificSprite: true, specificSpriteName.Length: > 0 } => ByName(look, found),
        { prefabs: [var prefab, ..] } => GetSpriteFromPrefab(prefab, found),
        { useSpecificSprite: true } => AtOnce(null, found),
        _ => AtOnce(look.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.Sprite, found),
    };

    /// <summary>
    /// As an iterator it calls back when the task is first stepped, not while Find is still
    /// returning.
    /// </summary>
    private static IEnumerator<Wait> AtOnce(Sprite? icon, Action<Sprite?> found)
    {
        found(icon);
        yield break;
    }

    private static IEnumerator<Wait> FromChooser(AssetbundleChooser chooser, Action<Sprite?> found) =>
        AssetBundleLoader.LoadSpriteCoroutine(
            chooser.assetbudlePath, chooser.assetName, useActiveVariant: false, Sprite.CentrePivot,
            Noting($"No sprite asset found with name: {chooser.fullPath}", found));

    private static IEnumerator<Wait> ByName(HouseRoomObjectVariant look, Action<Sprite?> found)
    {
        // A room id of "Kitchen" gives the bundle "assets/sprites/kitchen"; outside a room the
        // room part is empty.
        var (room, name) = (look.GetComponentInParent<HouseRoom>()?.RoomId.ToLowerInvariant() ?? "", look.specificSpriteName);
        Sprite? icon = null;
        yield return Wait.For(AssetBundleLoader.LoadAssetCoroutine<Sprite>(
            SpriteBundles + room, name, useActiveVariant: true, sprite => icon = sprite));
        // When the bundle has no such sprite, the same name is tried as a template of the room,
        // and the warning comes only if that fails too.
        yield return Wait.For(icon is not null
            ? AtOnce(icon, found)
            : HouseRoomObjectPrefab.LoadPrefabSprite(
                room, name, Noting($"No prefab asset found with name: {name} in {ObjectTemplates.BundleOf(room)}", found)));
    }

    private static IEnumerator<Wait> GetSpriteFromPrefab(HouseRoomObjectPrefab prefab, Action<Sprite?> found)
    {
        Template? template = null;
        yield return Wait.For(prefab.GetPrefabObject(loaded => template = loaded));
        yield return Wait.For(ObjectTemplates.PictureOf(template, Noting("Sprite is null", found)));
    }

    /// <summary>
    /// Null is passed on after the warning, so the caller gets its answer either way.
    /// </summary>
    private static Action<Sprite?> Noting(string whenMissing, Action<Sprite?> found) => icon =>
    {
        if (icon is null)
            Log.Warning(whenMissing);
        found(icon);
    };
}
