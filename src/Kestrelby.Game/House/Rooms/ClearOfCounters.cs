using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.House.Rooms;

/// <summary>Fades a bright marker of the world, such as a locked room's padlock, while any part of it lies under the HUD's
/// counters, which are see-through and would show it through their numbers.</summary>
/// <remarks>It looks every frame, so it allocates nothing while it looks. It fades by its own hand, a step each frame, so that
/// no other fade of the same pictures (a room's covers coming in) can leave a marker bright under a counter.</remarks>
public sealed class ClearOfCounters : SceneComponent
{
    private const float FadeSeconds = 0.2f;

    private List<SpriteRenderer> parts = [];
    private bool covered;
    private bool returning;

    /// <summary>A model's pieces are renderers of their own, a padlock's shackle apart from its body.</summary>
    protected override void OnFirstFrame() => parts = GetComponentsInChildren<SpriteRenderer>();

    protected override void OnAfterFrame()
    {
        var underCounters = UnderCounters();
        returning = !underCounters && (covered || returning);
        covered = underCounters;
        if (!covered && !returning)
            return;

        // Back to full once clear, and then the pictures are left to whoever else fades them.
        var (step, target, done) = (Time.Delta / FadeSeconds, covered ? 0f : 1f, true);
        foreach (var part in parts)
        {
            if (!part.Exists())
                continue;

            part.Alpha = covered ? MathF.Max(target, part.Alpha - step) : MathF.Min(target, part.Alpha + step);
            done &= part.Alpha == target;
        }

        returning &= !done;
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
