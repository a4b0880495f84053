namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Greets the player over the house with Play and, while no account is linked, a way to link one.</summary>
public sealed class StartScreen : SceneComponent
{
    private const float FadeSeconds = 0.3f;
    private const float StepAsideSeconds = 0.45f;

    [Authored] public required UiGroup canvasGroup { get; init; }
    [Authored] public required UiGroup logoCG { get; init; }
    [Authored] public required BaseButton PlayButton { get; init; }
    [Authored] public required BaseButton ConnectButton { get; init; }
    [Authored] public SceneObject? ConnectTypesButton { get; init; }
    [Authored] public SceneObject? ConnectTypes { get; init; }

    private delegate void Connect(Action<FbConnectResult, ServerSessionResults?>? callback, FbConnectType connectType);

    protected override void OnCreated()
    {
        if (!SplashScript.ComingFromSplash)
        {
            MetaGameManager.instance.IfExists()?.StartOnboarding();
            (canvasGroup.Alpha, canvasGroup.Interactable) = (0, false);
            DestroySelf();
            return;
        }

        var linked = Preferences.GetInt(Backend.FacebookLinkKey).ToBool() || Preferences.GetInt(Backend.AppleLinkKey).ToBool();
        ConnectTypesButton.IfExists()?.SetActive(false);
        ConnectButton.Owner.SetActive(!linked);
    }

    protected override void OnFirstFrame() => AddButtonsListeners();

    public void PressedPlay()
    {
        Orvo.TrackEvent("tutorial_9_pressed_start_play", once: true);
        Orvo.TrackEvent("pressed_play");
        Lock();
        FadeOut();
    }

    public void PressedConnect()
    {
        Orvo.TrackEvent("pressed_facebook");
        Link(Backend.ConnectToFacebook);
    }

    public void PressedMainConnect()
    {
        Orvo.TrackEvent("pressed_facebook", once: true);
        Link(Backend.ConnectToFacebook);
    }

    public void PressedConnectApple()
    {
        Orvo.TrackEvent("pressed_apple", once: true);
        Link(Backend.ConnectToAppleId);
    }

    private static void UpdateCurrencies()
    {
        if (MetaGameManager.instance.IfExists() is { } house)
            house.Run(house.InitiateMetaGameCurrency());
    }

    private void AddButtonsListeners()
    {
        PlayButton.OnClickDown.Add(PressedPlay);
        ConnectButton.OnClickDown.Add(PressedConnect);
    }

    private void Lock()
    {
        PlayButton.OnClickDown.Remove(PressedPlay);
        ConnectButton.OnClickDown.Remove(PressedConnect);
        canvasGroup.Interactable = false;
    }

    private void FadeOut() => Tween.Alpha(logoCG, 0, FadeSeconds).OnComplete(StartOnBoarding);

    private void StartOnBoarding()
    {
        Tween.Alpha(canvasGroup, 0, FadeSeconds).OnComplete(DestroySelf);
        MetaGameManager.instance.IfExists()?.StartOnboarding();
    }

    private void DestroySelf()
    {
        canvasGroup.BlocksPointer = false;
        Owner.Destroy();
    }

    private void Link(Connect connect)
    {
        Lock();
        ConnectTypes.IfExists()?.SetActive(false);
        connect(Answered, FbConnectType.Unknown);

        void Answered(FbConnectResult result, ServerSessionResults? session)
        {
            if (!this.Exists())
                return;

            if (result == FbConnectResult.Success)
            {
                UpdateCurrencies();
                FadeOut();
            }
            else if (result == FbConnectResult.SelectSession && session is not null)
            {
                Run(showSelectSession(session, connect));
                Tween.Alpha(canvasGroup, 0, StepAsideSeconds);
                canvasGroup.BlocksPointer = false;
            }
            else
            {
                canvasGroup.Interactable = true;
                AddButtonsListeners();
            }
        }
    }

    private IEnumerator<Wait> showSelectSession(ServerSessionResults session, Connect connect)
    {
        // Until a choice has been accepted nothing is linked, whether the player backs out or quits.
        Preferences.SetInt(Backend.FacebookLinkKey, 0);
        Preferences.Save();
        yield return Wait.NextFrame;

        FbConnectType? choice = null;
        var popups = PopupHandler.Instance;
        var (cloud, played) = (GameHandler.Get("FacebookCloud"), TimeZoneInfo.ConvertTimeFromUtc(session.LastChange, Clock.Zone));
        popups.ShowCommonPopup(
            GameHandler.Get("FacebookTitle"),
            $"{GameHandler.Get("FacebookDesc")}\n\n{cloud}\n{GameHandler.Get("FacebookLastPlayed")} {played}\n"
                + $"{GameHandler.Get("FacebookCoinsAmount")} {session.Coins}",
            null, () => choice ??= FbConnectType.Server, () => choice ??= FbConnectType.Device, cloud, GameHandler.Get("FacebookMobile"));
        yield return Wait.Until(() => choice is not null || !(PopupHandler.IsLoadingPopups || popups.CommonPopup.Exists()));
        if (choice is { } kept)
            connect((result, _) => selectedSession(kept, result), kept);
        else
            FadeOut();
    }

    private void selectedSession(FbConnectType kept, FbConnectResult result)
    {
        if (result == FbConnectResult.Success && kept == FbConnectType.Server)
        {
            Preferences.SetInt("ONBOARDING_STEP", -1);
            BasePuzzleHandler.ClearAllProgress();
            MetaGameManager.ShouldAutoStartPreTask = false;
            GameManager.Restart();
            return;
        }

        if (result == FbConnectResult.Success)
            UpdateCurrencies();
        PopupHandler.Instance.HideCommonPopup();
        FadeOut();
    }
}
