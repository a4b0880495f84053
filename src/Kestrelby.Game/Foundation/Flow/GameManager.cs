namespace Kestrelby.Game.Foundation.Flow;

/// <summary>Sets the process up once, restarts the game, and switches between the house and the puzzle.</summary>
public sealed class GameManager : MonoPersistentSingleton<GameManager>
{
    public const string LAUNCHED_VERSION_PREFKEY = "LAUNCHED_VERSION_";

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

    /// <summary>Unloads every scene and runs the splash again, within this process.</summary>
    public static void Restart() => Stage.Load(StringRepo.Scenes.Splash);

    /// <summary>Drops what was under way before a restart, which this component survives.</summary>
    public static void ForgetScenes()
    {
        Instance.StopAllTasks();
        Instance.InGame = false;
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
        yield return Instance.Run(TransitionManager.TransitionInCoroutine());
        yield return Stage.Load(StringRepo.Scenes.Game, LoadMode.Additive);
        yield return Instance.Run(TransitionManager.TransitionOutCoroutine());
        Instance.InGame = true;
    }

    public static IEnumerator<Wait> GoToMapCoroutine()
    {
        Instance.InGame = false;
        Stage.Unload(StringRepo.Scenes.Game);
        yield return Instance.Run(TransitionManager.TransitionOutCoroutine());
    }

    private void Switch(IEnumerator<Wait> steps)
    {
        if (!IsSwitching)
            runningSwitch = Run(steps);
    }
}
