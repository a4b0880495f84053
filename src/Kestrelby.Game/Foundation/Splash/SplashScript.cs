using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.Foundation.Bundles.SceneLoading;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.Foundation.Logging;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Attribution;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.Consent;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>The game's entry: shows the logo, the consent popup and the loading bar while it brings the house in.</summary>
public sealed class SplashScript : SceneComponent, ICheckable
{
    private const string LoadingTerm = "SplashStatusText1";
    private const string AlmostThereTerm = "SplashStatusText3";
    private const string DisappearTrigger = "Disappear";
    private const float BarWidth = 687;

    // Where the loading bar stands as each stage begins; the stage's own progress carries it on to the next.
    private const float SessionAt = 0.05f;
    private const float PreCacheAt = ServerSession.Settled;
    private const float HouseLoadAt = 0.5f;
    private const float HouseStartAt = 0.75f;
    private const float LeavingAt = 0.95f;

    // The splash's scripted waits, in seconds on the wall: the loading under it makes long frames, which game time would
    // count short, and so lengthen each wait by what they took over a tenth of a second.
    private const float LogoDelay = 1;
    private const float FailureDelay = 1;
    private const float ConsentCloseDelay = 0.5f;
    private const float BarFadeIn = 0.75f;
    private const float BarFadeOut = 0.3f;
    private const float AlmostThereRest = 0.3f;
    private const float FullBarRest = 0.75f;
    private const float LeaveDelay = 0.75f;

    // What the house's appearance needs of a logo that stands still, to be let go under it: it is placed and first drawn
    // in a frame of 200 to 270 ms, which would show in a fade.
    private const float StillnessForHouseLoad = 0.4f;

    private bool needCloseDelay;
    private bool preCaching;
    private bool preCacheFailed;
    private float preCacheProgress;
    private int earlierFailedTransfers;
    private bool failed;
    private bool languageDamaged;
    private bool askedForTexts;
    private bool textsArrived;
    private UserDataTextResult? consentTexts;
    private ServerSession? session;
    private float sessionProgress;
    private bool showingSession;
    private bool askedForMenu;
    private bool servicesBegun;
    private bool menuArrived;
    private bool menuRead;
    private float logoStillUntil;
    private bool logoShown;
    private bool houseLoadBegun;
    private LoadAssetBundle? houseLoader;
    private bool houseLoading;
    private bool houseLoadFailed;
    private float houseLoadProgress;
    private bool showingHouseLoad;
    private StartReplies? startReplies;
    private readonly List<Camera> heldCameras = [];

    public static bool ComingFromSplash { get; private set; }

    [Authored] public required SceneObject splashContainer { get; init; }
    [Authored] public required SceneObject logoScreen { get; init; }
    [Authored] public required UiRect logo { get; init; }
    [Authored] public required float logoFadeInOutTime { get; init; }
    [Authored] public required float logoLifetime { get; init; }
    [Authored] public required SceneObject splashScreen { get; init; }
    [Authored] public required SceneObject flyingDucksContainer { get; init; }
    [Authored] public Animator[] duckAnimators { get; init; } = [];
    [Authored] public required UiGroup barCG { get; init; }
    [Authored] public required UiRect fillBar { get; init; }
    [Authored] public required UiText statusText { get; init; }
    [Authored] public GDPRPopup? gdprPopup { get; init; }
    [Authored] public required SplashInternetPopup InternetPopup { get; init; }
    [Authored] public required SplashSoundMusic splashSoundMusic { get; init; }
    [Authored] public string mapSceneName { get; init; } = StringRepo.Scenes.Map;

    /// <summary>Set by a reply, or by the consent popup, to let the sequence go on.</summary>
    public bool allowContinue { get; set; }

    /// <summary>The house would open with a room or its host missing, which looks like lost progress.</summary>
    private bool LostABundle => AssetBundleManager.FailedTransfers > earlierFailedTransfers;

    protected override void OnCreated()
    {
        if (Preferences.GetInt(RemoveAccountPopup.RemovedAccountIOS).ToBool())
        {
            Stage.Load(StringRepo.Scenes.RemoveAccount);
            return;
        }

        if (!GameManager.WasVersionLaunched(App.Version))
        {
            GameManager.SetVersionLaunchedStatus(App.Version, true);
            Preferences.Save();
        }

        AudioHandler.StopAllMusic();
        GameManager.InitGame();
        GameManager.ForgetScenes();
        ComingFromSplash = true;
        // What is asked for under the logo may fail there: the lost connection is told once the logo has gone, in the order
        // in which the player would have met it.
        PopupHandler.HoldWhile(() => this.Exists() && !logoShown);
        StartPreCache();
        AskAhead();
        Run(StartLoadingCoroutine());
    }

    public void UpdateLoadingBar(float percent)
    {
        fillBar.SetRightOffset(BarWidth * (1 - percent));
        statusText.Text = $"{GameHandler.Get(LoadingTerm)} {Percent(percent)}%";
    }

    public IEnumerator<Wait> StartLoadingCoroutine()
    {
        UpdateLoadingBar(0);
        Func<IEnumerator<Wait>>[] steps =
            [ShowLogo, GetConsent, StartServices, OpenSession, ReadMainMenu, FinishPreCache, LoadHouse, StartHouse, Leave];
        foreach (var step in steps)
        {
            yield return Wait.For(step());
            if (!failed)
                continue;

            yield return Yielders.GetRealtime(FailureDelay);
            if (languageDamaged)
                InternetPopup.ShowLanguageDamaged();
            else
                InternetPopup.Owner.SetActive(true);
            yield break;
        }
    }

    public IEnumerator<Wait> ShowLogo()
    {
        var group = logo.Owner.ForceGetComponent<UiGroup>();
        logoStillUntil = Time.RealNow + LogoDelay;
        yield return Yielders.GetRealtime(LogoDelay);
        group.Alpha = 0;
        logoScreen.SetActive(true);
        DrawHouse(false);
        yield return Tween.Alpha(group, 1, logoFadeInOutTime);
        DrawHouse(true);
        logoStillUntil = Time.RealNow + logoLifetime;
        yield return Yielders.GetRealtime(logoLifetime);
        DrawHouse(false);
        yield return Tween.Alpha(group, 0, logoFadeInOutTime);
        DrawHouse(true);
        logoShown = true;
    }

    /// <summary>
    /// Lets the house's cameras draw, or holds them while the logo fades: the first drawing of a house loaded under the
    /// logo has frames of 30 to 80 ms, which would show in a fade, and the paper hides the house in any case.
    /// </summary>
    private void DrawHouse(bool drawn)
    {
        if (drawn)
        {
            heldCameras.ForEach(camera => camera.IfExists()?.Enabled = true);
            heldCameras.Clear();
            return;
        }

        heldCameras.AddRange(
            Stage.FindComponents<Camera>().Where(camera => camera.Enabled && camera.Owner.Scene?.Name == mapSceneName));
        heldCameras.ForEach(camera => camera.Enabled = false);
    }

    public IEnumerable<string> Check() => duckAnimators.SelectMany(animator => animator.CheckTriggers(DisappearTrigger));

    private void StartPreCache()
    {
        preCaching = true;
        PreCacheAssetBundle.PreCacheScene(
            mapSceneName,
            progress => preCacheProgress = progress,
            done: () =>
            {
                Logger.LogMessage($"Pre cache {mapSceneName} done.");
                MetaGameManager.ReadAhead();
                preCaching = false;
            },
            failed: () => (preCaching, preCacheFailed) = (false, true));
    }

    /// <summary>
    /// A player who has given consent before lets the services start and the server be asked while the logo shows: the
    /// consent texts, the session's replies and the main menu's are kept for the steps that wait for them, which then go
    /// on as soon as they begin and show what they show in their turn. Before consent only the bundle's name and the
    /// consent texts are asked for.
    /// </summary>
    private void AskAhead()
    {
        if (gdprPopup.Exists() && !GDPRPopup.Accepted)
            return;

        AskForTexts();
        BeginServices();
        session = ServerSession.Open(SessionProgressed);
        Run(AskForMenuOnceOpen(session));
        Run(LoadHouseWhileTheLogoStands());
    }

    /// <summary>
    /// Begins the house's load under the logo once all that the steps before it wait for is in, and lets the house appear
    /// while the logo stands still for long enough: it is then placed and first drawn behind the splash's paper, and the
    /// step that loads it finds it loaded. Where the logo moves on first, the step lets it appear in its turn.
    /// </summary>
    private IEnumerator<Wait> LoadHouseWhileTheLogoStands()
    {
        yield return Yielders.AsSoonAs(() => (!preCaching && menuArrived) || showingSession);
        if (houseLoadBegun || preCacheFailed || !menuRead || showingSession)
            yield break;

        BeginHouseLoad(held: true);
        while (!showingHouseLoad && logoStillUntil - Time.RealNow < StillnessForHouseLoad)
            yield return Wait.NextFrame;
        houseLoader!.Activate();
    }

    private IEnumerator<Wait> AskForMenuOnceOpen(ServerSession opening)
    {
        yield return Yielders.AsSoonAs(() => opening.IsOpen || opening.Failed);
        if (opening.IsOpen && !askedForMenu)
            AskForMenu();
    }

    private void AskForMenu()
    {
        askedForMenu = true;
        Backend.GetMainMenuInfo(menu => (menuArrived, menuRead) = (true, menu is not null));
    }

    private void AskForTexts()
    {
        askedForTexts = true;
        Backend.GetUserDataText(texts => (consentTexts, textsArrived) = (texts, true));
    }

    private IEnumerator<Wait> GetConsent()
    {
        splashSoundMusic.Play();
        splashScreen.SetActive(true);
        allowContinue = false;
        if (!askedForTexts)
            AskForTexts();
        yield return Yielders.AsSoonAs(() => textsArrived);

        if (!gdprPopup.Exists() || GDPRPopup.Accepted)
        {
            allowContinue = true;
            flyingDucksContainer.SetActive(true);
        }
        else if (consentTexts is null)
        {
            failed = true;
        }
        else
        {
            gdprPopup.SetTexts(consentTexts);
            gdprPopup.Owner.SetActive(true);
            needCloseDelay = true;
        }

        yield return Yielders.AsSoonAs(() => allowContinue || failed);
    }

    private void BeginServices()
    {
        servicesBegun = true;
        FirebaseManager.Init();
        DravikSingular.InitSingular();
    }

    private IEnumerator<Wait> StartServices()
    {
        if (!servicesBegun)
            BeginServices();
        yield return Yielders.AsSoonAs(() => FirebaseManager.Instance.IfExists() is { Initiated: true });

        Orvo.ReportAppStarted();
        DravikSupersonicManager.Init();
        flyingDucksContainer.SetActive(true);
        if (needCloseDelay)
            yield return Yielders.GetRealtime(ConsentCloseDelay);
    }

    private IEnumerator<Wait> OpenSession()
    {
        Tween.Alpha(barCG, 1, BarFadeIn);
        UpdateLoadingBar(Math.Max(SessionAt, sessionProgress));
        showingSession = true;
        var opening = session ??= ServerSession.Open(SessionProgressed);
        yield return Yielders.AsSoonAs(() => opening.IsOpen || opening.Failed);
        failed = opening.Failed;
        languageDamaged = opening.LanguageDamaged;
    }

    // A session asked for during the logo keeps its progress for the bar, which shows it once the bar is up.
    private void SessionProgressed(float progress)
    {
        sessionProgress = progress;
        if (showingSession)
            UpdateLoadingBar(progress);
    }

    private IEnumerator<Wait> ReadMainMenu()
    {
        Orvo.StartSessionTracker();
        PushNotificationsHoarder.ScheduleInactiveEvening();
        GameManager.SetCrashReportMetadata();
        if (!askedForMenu)
            AskForMenu();
        yield return Yielders.AsSoonAs(() => menuArrived);
        allowContinue = true;
        if (menuRead)
            EventReminders.Refresh();
    }

    private IEnumerator<Wait> FinishPreCache()
    {
        while (preCaching)
        {
            UpdateLoadingBar(Maths.Lerp(PreCacheAt, HouseLoadAt, preCacheProgress));
            yield return Wait.NextFrame;
        }

        failed = preCacheFailed;
    }

    private IEnumerator<Wait> LoadHouse()
    {
        UpdateLoadingBar(HouseLoadAt);
        Orvo.TrackEvent("tutorial_5_started_loading_house", once: true);
        showingHouseLoad = true;
        if (houseLoadBegun)
        {
            HouseLoadProgressed(houseLoadProgress);
            houseLoader!.Activate();
        }
        else
        {
            BeginHouseLoad(held: false);
        }

        yield return Yielders.AsSoonAs(() => !houseLoading || houseLoadFailed);
        if (houseLoadFailed)
        {
            failed = true;
            yield break;
        }

        UpdateLoadingBar(HouseStartAt);
        Orvo.TrackEvent("tutorial_6_done_loading_house", once: true);
        Orvo.TrackEvent("downloaded_house");
    }

    private void BeginHouseLoad(bool held)
    {
        (houseLoadBegun, houseLoading) = (true, true);
        earlierFailedTransfers = AssetBundleManager.FailedTransfers;
        houseLoader = LoadAssetBundle.LoadScene(
            mapSceneName, additive: true, HouseLoadProgressed, Loaded, () => houseLoadFailed = true);
        houseLoader.AllowSceneActivation = !held;

        // The house's sounds are put in their groups as soon as they exist, so that the player's switches govern them. A
        // house loaded under the logo has what its start reads asked for now: the requests carry the version of its bundles,
        // which it sets.
        void Loaded()
        {
            AudioHandler.Instance.RefreshMixers();
            houseLoading = false;
            if (!showingHouseLoad)
                startReplies = StartReplies.Ask();
        }
    }

    // A load begun under the logo keeps its progress for the bar, which shows it once the step begins.
    private void HouseLoadProgressed(float progress)
    {
        houseLoadProgress = progress;
        if (showingHouseLoad)
            UpdateLoadingBar(Maths.Lerp(HouseLoadAt, HouseStartAt, progress));
    }

    private IEnumerator<Wait> StartHouse()
    {
        Logger.LogMessage("Initialised map scene");
        Orvo.TrackEvent("tutorial_7_loading_metagame", once: true);
        var house = MetaGameManager.instance!;
        var start = house.Run(house.InitiateMetaGame(isFromSplash: true, BarBetween(HouseStartAt, LeavingAt), startReplies));

        // Looked at as each frame ends, so that the splash goes on in the very frame in which the house is ready: the first
        // steps of the house's own walkers, in the frame after, then fall inside the rest that follows.
        while (!LostABundle && !(start.IsDone && !AssetBundleManager.IsDownloading))
            yield return Yielders.EndOfFrame;

        // A start that gave up, or threw, never gets as far as clearing the flag.
        failed = LostABundle || WorldManager.MetaGameManager is { IsInitiating: true };
    }

    private IEnumerator<Wait> Leave()
    {
        Logger.LogMessage("Initialised meta game");
        Orvo.TrackEvent("tutorial_8_done_loading_metagame", once: true);
        statusText.Text = $"{GameHandler.Get(AlmostThereTerm)} {Percent(LeavingAt)}%";

        // While the bar rests: else the first level reads and builds the puzzle's scene, and lays out its grid and wheel,
        // with code used for the first time. It is done two frames into the rest, which then counts those long frames as
        // part of itself: the frame after the house is ready has the first steps of its walkers, and a frame that held
        // both would run over what one frame may take of the rest.
        Run(WarmPuzzle());
        yield return Yielders.GetRealtime(AlmostThereRest);

        UpdateLoadingBar(1);
        foreach (var duck in duckAnimators)
            duck.SetTrigger(DisappearTrigger);
        Preferences.SetInt("SKIP_ONBOARDING", 1);
        Preferences.Save();
        yield return Yielders.GetRealtime(FullBarRest);

        statusText.Text = "";
        if (LoadingHandler.instance.IfExists() is { } overlay)
        {
            overlay.PlayThirdAnimation(() =>
            {
                overlay.Hide();
                Remove();
            });
            yield break;
        }

        Tween.Alpha(barCG, 0, BarFadeOut);
        yield return Yielders.GetRealtime(LeaveDelay);
        Remove();
    }

    private static IEnumerator<Wait> WarmPuzzle()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        Log.Guard(() => PuzzleBackdrop.Learn(Stage.Warm(StringRepo.Scenes.Game)));
        Log.Guard(TransitionManager.ReadyCover);
        Log.Guard(TransitionManager.ReadyFirstSlide);
        yield return Wait.NextFrame;
        Log.Guard(LevelWarmUp.Run);
        Log.Guard(LevelWarmUp.ShowAhead);
    }

    private static int Percent(float share) => Maths.RoundToInt(share * 100);

    private Action<float> BarBetween(float from, float to) => progress => UpdateLoadingBar(Maths.Lerp(from, to, progress));

    private void Remove()
    {
        splashContainer.Destroy();
        flyingDucksContainer.Destroy();
        Owner.Destroy();
    }
}
