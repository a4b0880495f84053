using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Streaming;
using Kestrelby.Game.House.View;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Bubbles;

namespace Kestrelby.Game.Foundation.Flow;

/// <summary>Sets the process up once, restarts the game, and switches between the house and the puzzle.</summary>
public sealed class GameManager : MonoPersistentSingleton<GameManager>
{
    public const string LAUNCHED_VERSION_PREFKEY = "LAUNCHED_VERSION_";

    // A usual frame's worth of building the puzzle's objects each frame, while the transition covers the screen.
    private static readonly TimeSpan PuzzleBuildPerFrame = TimeSpan.FromMilliseconds(4);

    // Half a second at sixty frames a second, for the frames under a still cover in which the graphics driver meets what
    // a screen draws (Camera.MeetsInTurns): the first puzzle's took four or five.
    private const int MostMeetingFrames = 30;

    private FrameTask? runningSwitch;

    public static bool Initialized { get; private set; }

    public static ResolutionQualityType ResolutionQuality { get; private set; }

    public static bool DevMode => App.DeveloperMode || AssetBundleManager.IsDev();

    /// <summary>True from the end of the switch to the puzzle until the start of the switch back.</summary>
    public bool InGame { get; set; }

    public bool IsSwitching => runningSwitch is { IsDone: false };

    public static void InitGame()
    {
        if (Initialized)
            return;

        ResolutionQuality = ResolutionQualityType.HD;
        AssetBundleManager.ActiveVariants = ["hd", "sd"];
        Initialized = true;
    }

    /// <summary>The log file is all the crash report there is.</summary>
    public static void SetCrashReportMetadata() => Log.Info($"UserID: {Backend.user_id}, DevMode: {DevMode}");

    public static bool WasVersionLaunched(string version) => Preferences.GetInt(LAUNCHED_VERSION_PREFKEY + version).ToBool();

    public static void SetVersionLaunchedStatus(string version, bool launched) =>
        Preferences.SetInt(LAUNCHED_VERSION_PREFKEY + version, launched.ToInt());

    public static bool HasRequriredVersion(string current, string required) => new Version(current) >= new Version(required);

    /// <summary>Unloads every scene, and takes down every popup, and runs the splash again, within this process.</summary>
    public static void Restart()
    {
        PopupHandler.DropKeptAcrossScenes();
        Stage.Load(StringRepo.Scenes.Splash);
    }

    /// <summary>Drops what was under way before a restart, which this component survives.</summary>
    public static void ForgetScenes()
    {
        Instance.StopAllTasks();
        Instance.InGame = false;
        Screen.Changing = false;
    }

    public static void GoToGame()
    {
        if (!Instance.InGame)
            Instance.Switch(GoToGameCoroutine());
    }

    /// <summary>The caller has already slid the transition panel in.</summary>
    public static void GoToMap() => Instance.Switch(GoToMapCoroutine());

    public static IEnumerator<Wait> GoToGameCoroutine()
    {
        // From the cover's slide over the house to its lift off the puzzle, the window puts off what can wait.
        Screen.Changing = true;
        UIHandler.Instance.IfExists()?.ActivateRaycasters(false);
        PuzzleBackdrop.OrderUpcoming();
        yield return Instance.Run(TransitionManager.TransitionInCoroutine());
        WorldSpeechBubble.activeBubble.IfExists()?.Hide();
        MapSpriteJob.Stop();
        SetHouseShown(false);

        // Hiding the house, showing the first puzzle's warm-up and each step of the puzzle's building take a frame each.
        yield return Wait.NextFrame;
        var (firstPuzzle, warmUp) = LevelWarmUp.ShowOnce();
        if (warmUp.Exists())
            yield return Wait.NextFrame;
        // The first puzzle of a launch does much for the first time, and left the collector's work due in the frames that
        // follow its creation; it is done under the cover instead, in a frame between the building and the creation. A
        // later puzzle was not seen to, and its creation frame is short.
        var load = Stage.LoadInSteps(StringRepo.Scenes.Game, PuzzleBuildPerFrame, LoadMode.Additive, collect: firstPuzzle);
        if (warmUp.Exists())
            Instance.Run(LevelWarmUp.DrawUnderCover(warmUp, load));

        // The puzzle is drawn beneath the cover from the frame that creates it, so that the graphics driver meets its
        // pictures and programs there rather than as the cover lifts; a few of them a frame, as meeting them all took
        // the creation frame 25 to 35 ms. The cover stays still until they are met.
        load.Then(scene => SetDrawnUnderCover(scene, true, meetInTurns: true));
        yield return load;
        yield return Wait.For(MeetUnderCover(load.Scene));
        SetDrawnUnderCover(load.Scene, true, meetInTurns: false);
        yield return Instance.Run(TransitionManager.TransitionOutCoroutine());
        SetDrawnUnderCover(load.Scene, false, meetInTurns: false);
        Screen.Changing = false;
        Instance.InGame = true;
    }

    public static IEnumerator<Wait> GoToMapCoroutine()
    {
        Instance.InGame = false;
        MapSpriteJob.Reset();
        WorldManager.MetaGameManager?.IsInitiating = true;
        SetHouseShown(true);
        Stage.Unload(StringRepo.Scenes.Game);

        // A task of its own, so that the panel lifts even if it throws.
        yield return Instance.Run(HouseReturn.Prepare());
        WorldManager.MetaGameManager?.IsInitiating = false;

        // The window let go of the house's pictures while the puzzle was shown, and they come back to the driver under
        // the still cover as a puzzle's do, rather than as the cover lifts.
        var house = HouseWorldCamera.instance.IfExists()?.Owner.Scene;
        SetDrawnUnderCover(house, true, meetInTurns: true);
        yield return Wait.For(MeetUnderCover(house));
        SetDrawnUnderCover(house, true, meetInTurns: false);
        yield return Instance.Run(TransitionManager.TransitionOutCoroutine());
        SetDrawnUnderCover(house, false, meetInTurns: false);
        UIHandler.Instance.IfExists()?.ActivateRaycasters(true);
    }

    public static void UpdateUIToCurrentScene()
    {
        PopupHandler.Instance.MakeActiveInstance();
        PopupHandler.Instance.ClearPopupStack();
        WorldManager.UIManager?.EnableHUD(true);
    }

    public static void FillInternalInactivateObjectList()
    {
        List<SceneObject> roots = [];
        foreach (var name in StringRepo.Map.InactivateObjects)
        {
            if (Stage.Find(name) is { } root)
                roots.Add(root);
            else
                Log.Error($"Couldnt find gameobject with name: {name}. Double check StringRepo.");
        }

        HouseHandler.instance.InternalObjects = roots;
    }

    private static void SetDrawnUnderCover(Scene? scene, bool drawn, bool meetInTurns)
    {
        foreach (var camera in CamerasOf(scene))
            (camera.DrawsUnderCover, camera.MeetsInTurns) = (drawn, meetInTurns);
    }

    /// <summary>
    /// Frames under the still cover until the scene's views have drawn all they show, for at most a while: the first is
    /// drawn after the frame that finished loading, which may be the one that created them.
    /// </summary>
    private static IEnumerator<Wait> MeetUnderCover(Scene? scene)
    {
        var frame = 0;
        do
        {
            yield return Wait.NextFrame;
        }
        while (++frame < MostMeetingFrames && CamerasOf(scene).Any(camera => camera.HoldsBack));
    }

    private static IEnumerable<Camera> CamerasOf(Scene? scene) =>
        (scene?.Roots ?? []).SelectMany(root => root.IfExists()?.GetComponentsInChildren<Camera>(includeInactive: true) ?? []);

    private static void SetHouseShown(bool shown)
    {
        if (HouseHandler.instance.IfExists() is { InternalObjects.Count: 0 })
            FillInternalInactivateObjectList();
        HouseHandler.SetInactiveObjectsOnSceneHiddenState(shown);
    }

    private void Switch(IEnumerator<Wait> steps)
    {
        if (!IsSwitching)
            runningSwitch = Run(steps);
    }
}
