using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Popups;

/// <summary>The shade behind a popup, which takes every touch that misses it.</summary>
public sealed class PopupBlocker : SceneComponent
{
    private static int blockersUp;

    /// <summary>UI does not stop rays by itself, so whatever casts them into the world asks this first.</summary>
    public static bool CoversWorld => blockersUp > 0;

    protected override void OnEnabled() => blockersUp++;

    protected override void OnDisabled() => blockersUp--;

    /// <summary>Makes a transparent blocker that covers the whole canvas, directly below the popup.</summary>
    public static UiImage Behind(Popup popup)
    {
        var blocker = new SceneObject(popup.Id + "_ClickBlocker", popup.Owner.Parent) { SiblingIndex = popup.Owner.SiblingIndex };
        var rect = blocker.AddComponent<UiRect>();
        rect.Stretch();
        if (popup.GetComponentInParent<Canvas>()?.Root.Owner.Rect is { } canvas)
            (rect.Size, blocker.Position) = (canvas.Size, canvas.Owner.ToWorld(canvas.Bounds.Center.WithZ(0)));
        blocker.AddComponent<PopupBlocker>();
        return blocker.AddComponent<UiImage>(image => image.Color = popup.clickBlockerColor.WithAlpha(0));
    }
}
