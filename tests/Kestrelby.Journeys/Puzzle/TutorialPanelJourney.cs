/*
 * Plays the opening tutorial to its "LastWord" dialogue in five window shapes and checks that the
 * speech panel covers neither the answer tiles nor the controls below. Layout elements give their
 * screen bounds directly, while sprites in the level go through OnScreen, so both end up as
 * comparable screen rectangles. The checks run after the panel has stopped sliding, because its
 * bounds mean little before that.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Tutorial;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Puzzle;

public sealed class TutorialPanelJourney
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 1440)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void TheGnomesPanelStandsClearOfTheLetterHeGaveAndOfTheWheel(int width, int height) => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.Tap("HUD/Play");
        game.UntilPressable("Speech/Next");
        game.Tap("Speech/Next");
        foreach (var word in new[] { "ten", "net" })
        {
            game.Wait(2);
            game.Swipe(word);
        }

        game.Until(() => PuzzleOnboarding.instance!.currentDialogue.Owner.Name == "LastWord" && !PuzzleOnboarding.instance.IsSliding);
        game.Wait(0.5);
        var level = BasePuzzleHandler.Instance!;
        var speech = PuzzleOnboarding.instance!.currentDialogue.DialogueBG.RequireComponent<UiRect>();
        // The background and its buttons are what must stay clear of the answer tiles. The wider
        // list below takes in the other UiRect children too, and is held against the wheel and
        // boosters instead.
        var panel = speech.GetComponentsInChildren<UiButton>().Select(button => button.RequireComponent<UiRect>()).Append(speech)
            .Select(part => part.ScreenBounds()).ToList();
        var whole = speech.GetComponentsInChildren<UiRect>().Select(part => part.ScreenBounds()).ToList();
        var tiles = level.answerSpawner.activePool.Where(tile => tile.Owner.ActiveInHierarchy)
            .Select(tile => OnScreen(level.gameCamera, tile.spriteRenderer)).ToList();
        var below = level.brickSpawner.activePool.Where(brick => brick.canCollideWithLine)
            .Select(brick => OnScreen(level.gameCamera, brick.meshRenderer))
            .Concat(Stage.FindComponents<BoosterButton>().Select(booster => booster.RequireComponent<UiRect>().ScreenBounds())).ToList();

        // Without a tile the overlap check after this would pass with nothing compared.
        Assert.NotEmpty(tiles);
        Assert.DoesNotContain(panel, part => tiles.Exists(part.Overlaps));
        Assert.DoesNotContain(whole, part => below.Exists(part.Overlaps));
    }, options => options with { WindowSize = (width, height) });

    private static Rect OnScreen(Camera camera, SpriteRenderer picture)
    {
        // The bounds' corners carry no usable depth here, so the owner's Z is put in before the
        // camera projects them.
        var (area, depth) = (picture.Bounds, picture.Owner.Position.Z);
        return Rect.FromCorners(camera.WorldToScreen(area.Min.WithZ(depth)).XY(), camera.WorldToScreen(area.Max.WithZ(depth)).XY());
    }
}
