/*
 * Takes the player from the house to a puzzle and back, halting sprite streaming on the way out
 * and starting it again on return. PressedPlayButton runs StartPlay, ContinueLoadingGame goes on
 * to the game, and BackToHouse shows the hidden roots and waits for the house to fill before
 * onboarding starts.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Streaming;

namespace Kestrelby.Game.House.Rooms;

// Leaving the house for a puzzle, and coming back.
public sealed partial class HouseHandler
{
    private const string LoadingScene = "LoadingScene";
    private const float LoadPollSeconds = 1;
    private const float PlayLockSeconds = 1;

    private bool canClickPlay = true;

    /// <summary>The roots that are hidden while a puzzle is shown.</summary>
    public List<SceneObject> InternalObjects { get; set; } = [];

    /// <summary>
    /// True shows the roots and false hides them; roots that no longer exist are skipped.
    /// </summary>
    public static void SetInactiveObjectsOnSceneHiddenState(bool active) =>
        instance.IfExists()?.InternalObjects.ForEach(root => root.IfExists()?.SetActive(active));

    public void ContinueLoadingGame()
    {
        MapSpriteJob.Stop();
        WorldManager.UIManager.GoToGame();
    }

    public void PressedPlayButton(int starGoal)
    {
        if (canClickPlay)
            Run(StartPlay());
    }

    public void BackToHouse() => Run(backToHouse());

    private static IEnumerator<Wait> backToHouse()
    {
        MapSpriteJob.Reset();
        // Stays true through all the waits below, until StartOnBoarding has returned.
        WorldManager.MetaGameManager.IsInitiating = true;
        SetInactiveObjectsOnSceneHiddenState(true);
        // The wait comes before the test, so a return takes at least one second even with
        // everything loaded.
        do
            yield return Yielders.Get(LoadPollSeconds);
        while (!HouseRoomObjectPrefab.AllLoaded());

        MapSpriteJob.AllowStart();
        Log.Info("HouseHandler::backToHouse::220");
        yield return Wait.For(MapSpriteJob.WaitForLoads());
        Log.Info("HouseHandler::backToHouse::MapSpriteJob.AnyNode()");
        yield return Wait.For(MapSpriteJob.WaitForStart());
        WorldManager.MetaGameManager.StartOnBoarding();
        WorldManager.MetaGameManager.IsInitiating = false;
    }

    private IEnumerator<Wait> StartPlay()
    {
        // Cleared before the first yield, so further presses are ignored until one second after
        // the popup is shown.
        canClickPlay = false;
        yield return Stage.Load(LoadingScene, LoadMode.Additive);
        MapSpriteJob.Stop();
        WorldManager.UIManager.ShowPlayLoopPopup();
        yield return Yielders.Get(PlayLockSeconds);
        canClickPlay = true;
    }
}
