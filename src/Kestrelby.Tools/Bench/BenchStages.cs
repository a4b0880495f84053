using Kestrelby.Engine.Graphics;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Popups;
using Kestrelby.GameServer.Levels;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Bench;

/// <summary>Brings a game to the heaviest screens there are: the house with every room done, and the largest level.</summary>
public static class BenchStages
{
    // Cameras at this many places across the house, each way, are compared for the busiest view.
    private const int Samples = 7;
    private const int FramesToSettle = 3;

    /// <summary>A level from which the puzzle can be left: the first ones teach, and keep the player in.</summary>
    public const int PastTheTutorials = 10;

    /// <summary>Completes every task with its first look, for a later launch to find the house finished.</summary>
    public static void FinishHouse(this Driver game)
    {
        Preferences.SetInt("META_ONBOARDING_STEP", -1);
        game.PassSplash();
        game.CompleteTasksBefore(itemId: null);
    }

    /// <summary>Goes into the house as a returning player does, and taps through whatever greets them.</summary>
    public static void EnterCalmHouse(this Driver game)
    {
        game.EnterHouse();
        new Renovator(game).Settle();
        PopupHandler.HideAll();
    }

    /// <summary>
    /// Zooms out as far as the player may and moves the camera to where the most pieces are drawn; the frames stepped
    /// meanwhile must be drawn somewhere, for the census to see them. Returns that many pieces.
    /// </summary>
    public static int FaceBusiestView(this Driver game)
    {
        var (best, most) = (Vector2.Zero, -1);
        foreach (var point in AcrossHouse(game))
        {
            var drawn = Count(game);
            if (drawn > most)
                (best, most) = (point, drawn);
        }

        HouseCameraMovement.instance.PlaceAt(best);
        return Count(game);
    }

    /// <summary>
    /// Draws the house unseen at the widest zoom across the whole of it, as a player who finished it has looked at every
    /// room, so that the pictures a later launch draws have been read once.
    /// </summary>
    public static void LookAcrossHouse(this Driver game)
    {
        foreach (var _ in AcrossHouse(game))
        {
            game.Step(FramesToSettle);
            Screen.Capture(Screen.Width / 4, Screen.Height / 4);
        }
    }

    /// <summary>Zooms out as far as the player may, then moves the camera across the house, yielding each place it stops.</summary>
    private static IEnumerable<Vector2> AcrossHouse(Driver game)
    {
        var camera = HouseCameraMovement.instance;
        game.Await<bool>(done => camera.Zoom(100, () => done(true)));
        var area = camera.CameraBounds.spriteBounds!.Bounds;
        for (var row = 0; row < Samples; row++)
        {
            for (var column = 0; column < Samples; column++)
            {
                camera.PlaceAt(area.Min + area.Size * new Vector2(column, row) / (Samples - 1));
                yield return camera.Owner.Position.XY();
            }
        }
    }

    /// <summary>The track's level with the most tiles, and of those the one with the most letters on its wheel.</summary>
    public static LevelDefinition LargestLevel(string language = "en") =>
        LevelCatalog.Load(ContentFolder.Find(), language).Track
            .MaxBy(level => (Tiles(level), Wheel(level)))!;

    /// <summary>Solves the levels before the largest, for a later launch to have it next.</summary>
    public static void ReadyLargestLevel(this Driver game)
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(LargestLevel().Order);
    }

    /// <summary>From the launch, through the house, into the level that comes next.</summary>
    public static void EnterNextLevel(this Driver game)
    {
        game.EnterCalmHouse();
        new Bot(game).ReachLevel();
    }

    public static int Tiles(LevelDefinition level) =>
        level.Crossword is { } grid ? grid.Rows.Sum(row => row.Count(letter => letter != Crossword.Blank)) : level.Answers.Sum(answer => answer.Length);

    /// <summary>The fewest letters that spell every answer.</summary>
    public static int Wheel(LevelDefinition level) =>
        level.Answers.SelectMany(answer => answer.GroupBy(letter => letter)).GroupBy(letters => letters.Key)
            .Sum(letter => letter.Max(each => each.Count()));

    private static int Count(Driver game)
    {
        game.Step(FramesToSettle);
        game.Runtime.Census = new DrawCensus();
        game.Step();
        var drawn = game.Runtime.Census.Pieces.Count;
        game.Runtime.Census = null;
        return drawn;
    }
}
