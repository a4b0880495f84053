/*
 * Follows a new player from entering the house to the first to-do list, in three window sizes, and
 * then checks that no visible padlock part overlaps the coin or star counter. A Renovator plays
 * the stretches between the stops, and the pauses let the story and the camera go on by
 * themselves. Padlocks lie in the world and counters on the screen, so OnScreen brings the padlock
 * parts into screen coordinates before the two are compared.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.House;

public sealed class PadlockJourney
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 1440)]
    [InlineData(1920, 1080)]
    public void NoPadlockShowsUnderTheCountersOnANewPlayersWayToTheFirstTask(int width, int height) => TestGame.Play(game =>
    {
        // The pauses of a player who looks about as the story goes.
        var bot = new Renovator(game);
        game.EnterHouse();
        game.Wait(4);
        bot.WorkUntil("the way in", () => MetaGameOnboarding.OnboardingStep != 0);
        game.Wait(6);
        bot.WorkUntil("the hand on the first puzzle", () => HandPopup.AnyHandPopupsActive());
        game.Wait(1);
        bot.WorkUntil("the to-do list", () => PopupHandler.GetOfType<TodoListPopup>() is not null);
        game.Wait(1.5);

        var camera = HouseWorldCamera.instance!.cam!;
        var counters = new[] { UIHandler.HUD.coins!, UIHandler.HUD.stars! }.Select(counter => counter.RectTransform.ScreenBounds()).ToList();
        // Parts faded to an alpha of 0.01 or less count as hidden, so a padlock may lie under a
        // counter as long as it can't be seen there.
        var shown = Stage.FindComponents<ClearOfCounters>().SelectMany(padlock => padlock.GetComponentsInChildren<SpriteRenderer>())
            .Where(part => part.Alpha > 0.01f && !part.Bounds.IsEmpty).Select(part => OnScreen(camera, part)).ToList();

        // Padlocks must exist, visible or not; with none on the stage the next check would pass
        // without having tested anything.
        Assert.NotEmpty(Stage.FindComponents<ClearOfCounters>());
        Assert.DoesNotContain(shown, part => counters.Exists(part.Overlaps));
    }, options => options with { WindowSize = (width, height) });

    /// <summary>
    /// Bounds are flat, so the picture's own depth is added to both corners before they are
    /// projected.
    /// </summary>
    private static Rect OnScreen(Camera camera, SpriteRenderer picture)
    {
        var (area, depth) = (picture.Bounds, picture.Owner.Position.Z);
        return Rect.FromCorners(camera.WorldToScreen(area.Min.WithZ(depth)).XY(), camera.WorldToScreen(area.Max.WithZ(depth)).XY());
    }
}
