using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.House.Rooms;

/// <summary>Fades a bright marker of the world, such as a locked room's padlock, while any part of it lies under the HUD's
/// counters, which are see-through and would show it through their numbers.</summary>
/// <remarks>It looks every frame, so it allocates nothing while it looks.</remarks>
public sealed class ClearOfCounters : SceneComponent
{
    private const float FadeSeconds = 0.2f;

    private List<SpriteRenderer> parts = [];
    private bool covered;

    /// <summary>A model's pieces are renderers of their own, a padlock's shackle apart from its body.</summary>
    protected override void OnFirstFrame() => parts = GetComponentsInChildren<SpriteRenderer>();

    protected override void OnAfterFrame()
    {
        var underCounters = UnderCounters();
        if (underCounters == covered)
            return;

        covered = underCounters;
        foreach (var part in parts)
        {
            if (part.Exists())
                Tween.Alpha(part, covered ? 0 : 1, FadeSeconds);
        }
    }

    private bool UnderCounters()
    {
        if (HouseWorldCamera.instance.IfExists()?.cam.IfExists() is not { } camera || UIHandler.HUD.IfExists() is not { } hud)
            return false;

        foreach (var part in parts)
        {
            if (!part.Exists() || part.Bounds is { IsEmpty: true })
                continue;

            var (area, depth) = (part.Bounds, part.Owner.Position.Z);
            var onScreen = Rect.FromCorners(
                camera.WorldToScreen(area.Min.WithZ(depth)).XY(), camera.WorldToScreen(area.Max.WithZ(depth)).XY());
            if (Covers(hud.coins, onScreen) || Covers(hud.stars, onScreen) || Covers(hud.lives, onScreen))
                return true;
        }

        return false;
    }

    private static bool Covers(HUDElement? counter, Rect onScreen) =>
        counter.IfExists() is { Visible: true } shown && shown.RectTransform.ScreenBounds().Overlaps(onScreen);
}
