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
public sealed class ClearOfCounters : SceneComponent
{
    private const float FadeSeconds = 0.2f;

    private bool covered;

    /// <summary>A model's pieces are renderers of their own, a padlock's shackle apart from its body.</summary>
    private List<SpriteRenderer> Parts => GetComponentsInChildren<SpriteRenderer>();

    protected override void OnAfterFrame()
    {
        var underCounters = UnderCounters();
        if (underCounters == covered)
            return;

        covered = underCounters;
        foreach (var part in Parts)
            Tween.Alpha(part, covered ? 0 : 1, FadeSeconds);
    }

    private bool UnderCounters()
    {
        if (HouseWorldCamera.instance.IfExists()?.cam.IfExists() is not { } camera || UIHandler.HUD.IfExists() is not { } hud)
            return false;

        var depth = Owner.Position.Z;
        var onScreen = Parts.Select(part => part.Bounds).Where(area => !area.IsEmpty).Select(area => Rect.FromCorners(
            camera.WorldToScreen(area.Min.WithZ(depth)).XY(), camera.WorldToScreen(area.Max.WithZ(depth)).XY())).ToList();
        HUDElement?[] counters = [hud.coins, hud.stars, hud.lives];
        return counters.Any(counter => counter.IfExists() is { Visible: true } shownCounter
            && onScreen.Exists(shownCounter.RectTransform.ScreenBounds().Overlaps));
    }
}
