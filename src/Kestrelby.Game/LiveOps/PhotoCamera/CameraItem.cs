/*
 * Describes one collectible camera by its band of scores, its picture effects and its share links,
 * and places copies of it elsewhere. ProgressHandler picks an item by its band, and the inspection
 * view then calls PlaceCopy on the item it was given.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;

namespace Kestrelby.Game.LiveOps.PhotoCamera;

/// <summary>One of the collectible cameras: the scores that it belongs to, and how it ages its pictures.</summary>
public sealed class CameraItem : SceneComponent
{
    [Authored] public int level { get; init; }
    [Authored] public int startScore { get; init; }
    /// <summary>
    /// The first score past the band, which starts at startScore inclusive. With 0 and the default
    /// 60, a score of 59 belongs and 60 does not.
    /// </summary>
    [Authored] public int evolveScore { get; init; } = 60;
    [Authored] public float sepiaFactor { get; init; }
    [Authored] public float greyscaleFactor { get; init; }
    [Authored] public float pixelizeFactor { get; init; }
    [Authored] public float dirtFactor { get; init; }
    [Authored] public AudioClip? clip { get; init; }
    [Authored] public Sprite? cameraPaper { get; init; }
    [Authored] public Material? uiMaterial { get; init; }

    public string InstagramShareURL => $"{ServerSettings.Current.SiteUrl}share/camera/instagram.php?c={level}";

    public string FacebookShareURL =>
        $"{ServerSettings.Current.SiteUrl}share/camera/facebook.php?c={level}&l={GameHandler.Get("LocaleID")}";

    public static Template? TemplateOf(int level) => Assets.Find<Template>($"Prefabs/Cameras/camera_level_{level}");

    /// <summary>Shows a copy of this camera, fitted as it is, on the album's layer.</summary>
    public void PlaceCopy(SceneObject holder, Vector3 angles, float scale)
    {
        var copy = TemplateOf(level)!.Instantiate(holder);
        // Parts are paired purely by their order in the two trees, so level must name the template
        // this camera was built from. The loop carries over the size that ProgressHandler.Fit gave
        // the body. It also touches the root, so the root's own scale has to be set after it.
        foreach (var (part, original) in copy.Subtree().Zip(Owner.Subtree()))
            part.LocalScale = original.LocalScale;
        (copy.LocalAngles, copy.LocalScale) = (angles, new(scale));
        AlbumGate.SetLayerRecursively(copy);
    }
}
