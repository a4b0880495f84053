/*
 * Ties the layers of the house screen together and gives other code static access to them.
 * OnCreated must run first, since it keeps a single instance and finds the three layers that the
 * rest relies on. Reordering goes to CanvasOrder, event buttons to EventButtons and the greeting
 * on arrival to MainMenuSync, which calls back here to switch input, add event buttons and ask
 * whether a popup is open. The coin counter is driven by a task that changes its text and not the
 * wallet.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Game.House.Hud;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Stagecraft;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.UI.Shell;

/// <summary>The root of the house screen's interface: its layers, its input switch, its back key and its coin counter.</summary>
public sealed partial class UIHandler : SceneComponent
{
    private const float RollUpSeconds = 1;
    public const string ExpressionsBundle = "assets/expressions";

    /// <summary>
    /// Collected once in OnCreated, so a canvas added under this object later is not switched by
    /// ActivateRaycasters.
    /// </summary>
    private List<Canvas> raycasters = [];
    private FrameTask? addCoinsRoutine;

    [Authored] public Template? eventButtonPrefab { get; init; }
    [Authored] public required UiRect eventButtonsParent { get; init; }
    [Authored] public TimePasser TimePass { get; init; } = null!;
    [Authored] public StartScreen startScreen { get; init; } = null!;
    /// <summary>
    /// The present order takes one entry, so a history of 6 leaves at most five steps back.
    /// </summary>
    [Authored] public int canvasesStateHistorySize { get; init; } = 6;

    /// <summary>Like the three layers below, it exists only while the house scene does.</summary>
    public static UIHandler Instance { get; private set; } = null!;

    public static TimeOfDay TimeOfDay { get; private set; } = null!;

    public static HouseHUD HUD { get; private set; } = null!;

    public static PopupHandler popupHandler { get; private set; } = null!;

    /// <summary>Whether the back key may close popups.</summary>
    public static bool canUseBackButton { get; set; } = true;

    /// <summary>
    /// Built on first use, because the layers are unknown until OnCreated has run. The orders that
    /// the canvases have at that moment become the first entry of the history.
    /// </summary>
    private CanvasOrder Canvases =>
        field ??= new([TimeOfDay.UICanvas, HUD.UICanvas, popupHandler.UICanvas], canvasesStateHistorySize);

    private EventButtons EventButtons => field ??= new(HUD, eventButtonsParent);

    protected override void OnCreated()
    {
        // A second copy must stop here, or the static layers would point at the children of an
        // object that is being discarded.
        if (this.DiscardIfSecond(Instance))
            return;

        Instance = this;
        raycasters = GetComponentsInChildren<Canvas>();
        TimeOfDay = GetComponentInChildren<TimeOfDay>()!;
        HUD = GetComponentInChildren<HouseHUD>()!;
        popupHandler = GetComponentInChildren<PopupHandler>()!;
    }

    protected override void OnAfterFrame() => BackKey.Listen();

    /// <summary>
    /// With orders 0, 1 and 2, moving the canvas at 0 to 2 lowers the others to 0 and 1; moving the
    /// one at 2 to 0 raises them to 1 and 2.
    /// </summary>
    public static void MoveCanvasToOrder(IUICanvas canvas, int sortingOrder) =>
        Instance.Canvases.MoveTo(canvas.UICanvas, sortingOrder);

    public static void MoveCanvasToFront(IUICanvas canvas) => Instance.Canvases.MoveToFront(canvas.UICanvas);

    public static void MoveCanvasToBack(IUICanvas canvas) => Instance.Canvases.MoveToBack(canvas.UICanvas);

    public static void MoveCanvasInFrontOf(IUICanvas canvas1, IUICanvas canvas2) =>
        MoveCanvasToOrder(canvas1, canvas2.UICanvas.Order);

    /// <summary>
    /// Quietly does nothing once the house's UI is gone, whereas the moves above need a live
    /// Instance.
    /// </summary>
    public static void ResetToPreviousCanvasesState() => Instance.IfExists()?.Canvases.ResetToPrevious();

    public void SyncMainMenuInfo() => Run(new MainMenuSync(this).Steps());

    /// <summary>
    /// Goes straight to the reward, without the wait and the check for an unseen event that
    /// SyncMainMenuInfo makes first; onboarding can still hold the popup back.
    /// </summary>
    public void ShowDailyReward() => new MainMenuSync(this).AskForDailyReward();

    public bool AnyPopupOpen()
    {
        var popups = PopupHandler.Instance;
        // Popups still loading and a running task chain count as open, so the answer can be true
        // before there is anything to see.
        return popups.popupParent.Children.Count > 0
            || PopupHandler.IsLoadingPopups
            || PopupHandler.IsShowingPopups
            || WorldTamsaTaskChain.IsRunningTaskchain()
            || popups.TamsaPopup.IfExists()?.Owner.ActiveInHierarchy == true;
    }

    /// <summary>Creates the event buttons that are missing; those already there stay as they are.</summary>
    public void EnableEventButton(bool show)
    {
        if (eventButtonPrefab is not null)
            EventButtons.AddMissing(eventButtonPrefab, show);
    }

    /// <summary>
    /// Switches the pointer for canvases only; taps on world objects have their own gate in
    /// RaycastHandler. Canvases destroyed since OnCreated are skipped.
    /// </summary>
    public void ActivateRaycasters(bool enabled)
    {
        foreach (var canvas in raycasters)
            canvas.IfExists()?.ReceivesPointer = enabled;
    }

    /// <summary>Rolls the counter's text up from the wallet's present balance, always in one second.</summary>
    public void AddCoins(long amount, float addTime = RollUpSeconds, float delay = 0)
    {
        // A new count replaces the running one. The balance is read now, before the delay, so call
        // this before the wallet takes in the amount: 100 coins and an amount of 50 end at 150,
        // but a wallet already at 150 would end at 200. On an inactive object the text stays as it
        // is.
        addCoinsRoutine?.Stop();
        if (Owner.ActiveInHierarchy)
            addCoinsRoutine = Run(RollUp(CurrencyManager.Coins, amount, delay));
    }

    /// <summary>Runs on the popups, since the house's UI is switched off during a puzzle.</summary>
    public static void LoadExpressionSprite(string spriteName, Vector2 pivot, Action<Sprite> callback) =>
        PopupHandler.Instance.Run(
            AssetBundleLoader.LoadAssetCoroutine<Sprite>(ExpressionsBundle, spriteName, useActiveVariant: false, picture =>
            {
                // A picture that fails to load ends here without a call, so a caller must not wait
                // for the callback.
                if (picture is not null)
                    callback(picture.WithPivot(pivot));
            }));

    private static IEnumerator<Wait> RollUp(long from, long amount, float delay)
    {
        yield return Yielders.Get(delay);
        // Starting from one frame's time makes the first step visible at once. From 100 with an
        // amount of 50, the text reads 125 after half a second; fractions are cut off.
        for (var elapsed = Time.Delta; elapsed < RollUpSeconds; elapsed += Time.Delta)
        {
            HUD.SetCoinsText(MetaGameManager.GetPrettyNumber((long)(from + amount * (double)elapsed / RollUpSeconds)));
            yield return Wait.NextFrame;
        }

        // The loop stops short of the full second, so the exact total has to be set here.
        HUD.SetCoinsText(MetaGameManager.GetPrettyNumber(from + amount));
    }
}
