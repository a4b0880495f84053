/*
 * Switches between house and puzzle, with a restart at 0.2 or 5 seconds into the switch, and
 * checks after each move that the loaded scenes are exactly the expected ones, in order and with
 * popup scenes left out.
 */
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

public class SceneSwitchJourney
{
    [Theory]
    [InlineData(0.2)]
    [InlineData(5)]
    public void ARestartOnTheWayToAPuzzleOrWithinItLeavesNothingBehind(double afterSeconds) => TestGame.Play(game =>
    {
        game.PassSplash();
        GameManager.GoToGame();
        game.Wait(afterSeconds);
        GameManager.Restart();
        game.PassSplash();
        Assert.False(GameManager.Instance.InGame);
        Assert.Equal(["FirstSplash", "Map"], Scenes());

        GameManager.GoToGame();
        // The second call comes while the first switch is under way; a single Crossword in the
        // list below shows that it loaded nothing twice.
        GameManager.GoToGame();
        game.Until(() => GameManager.Instance.InGame);
        game.Wait(2);
        Assert.Equal(["FirstSplash", "Map", "Crossword"], Scenes());
        Assert.Null(Stage.Find("IsoWorld"));

        GameManager.GoToMap();
        game.Until(() => !GameManager.Instance.IsSwitching);
        game.Step();
        Assert.Equal(["FirstSplash", "Map"], Scenes());
        Assert.NotNull(Stage.Find("IsoWorld"));
    });

    private static List<string> Scenes() =>
        [.. Stage.LoadedScenes.Select(scene => scene.Name).Where(name => !name.Contains("Popup"))];
}
