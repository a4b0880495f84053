/*
 * Keeps the controls around the grid in step with the level. OnCreated publishes Instance and
 * initialises the HUD elements, and OnFirstFrame then finds the HUD and sets video availability
 * and currency. After that the level code calls in: FreezePlay takes the controls away with
 * MoveUIOut when a level is won, and BeginPlay brings them back with MoveUIIn once the next has
 * faded in. BasePuzzleHandler.eventResult decides whether the labels, the currency icon and the
 * star text speak of the main track or of an event.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.ExtraWords;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Hud;

/// <summary>The HUD of the word puzzle: counters, the way back, and the two sliding booster columns.</summary>
public sealed class PuzzleUIHandler : SceneComponent
{
    /// <summary>
    /// Shared by the booster columns and the fade of the coin shop button.
    /// </summary>
    private const float SlideSeconds = 0.3f;
    /// <summary>
    /// The right column moves to +175 and the left one to -175; 0 is the resting place of both.
    /// </summary>
    private const float ColumnOutX = 175;
    private const float DimmedAlpha = 0.7f;
    private const float CountSeconds = 1;

    /// <summary>
    /// The latest count, kept so that AddCoins can stop it before starting another.
    /// </summary>
    private FrameTask? coinCount;
    /// <summary>
    /// Changes when a slide starts, not when it ends, so it tells where the columns are heading.
    /// </summary>
    private bool columnsAreOut;

    public static PuzzleUIHandler? Instance { get; private set; }
    public static HUD? HUD { get; private set; }

    [Authored] public required UiGroup hudCG { get; init; }
    [Authored] public required HUDElement back { get; init; }
    [Authored] public required HUDElement dictionary { get; init; }
    [Authored] public required HUDCurrency stars { get; init; }
    [Authored] public required PopupHandler popupHandler { get; init; }
    [Authored] public required UiText levelText { get; init; }
    [Authored] public required UiText coinsText { get; init; }
    [Authored] public required UiText starsText { get; init; }
    [Authored] public required SceneObject coinImage { get; init; }
    [Authored] public required UiImage currencyImage { get; init; }

    /// <summary>The star, then the icon of events.</summary>
    [Authored] public required SpritesSO currenciesSprites { get; init; }

    [Authored] public required CurrencyUpdateListener currencyUpdateListener { get; init; }
    [Authored] public required UiGroup CoinShopButton { get; init; }

    /// <summary>Where hints fly from.</summary>
    [Authored] public required SceneObject ClueButtonObject { get; init; }

    [Authored] public required UiRect Boosters { get; init; }
    [Authored] public required UiRect boostersLeft { get; init; }
    [Authored] public required UiRect boostersRight { get; init; }
    [Authored] public required TodoNotification todoNotification { get; init; }
    [Authored] public BoosterHandler? BoosterButtons { get; init; }
    [Authored] public ExtraWordHandler? extraWordHandler { get; init; }
    [Authored] public RewardedAdsButton? rewardedAdsButton { get; init; }

    /// <summary>
    /// The last answer received, kept here even when there is no button to pass it on to.
    /// </summary>
    public bool rewardedAdsAvailability { get; private set; }

    protected override void OnCreated()
    {
        Instance = this;
        // In a locale whose ID is not "1" the dictionary button is switched off here, and
        // SetWayBackVisible then passes it over.
        if (GameHandler.Get("LocaleID") != "1")
            dictionary.Owner.SetActive(false);

        // The elements are initialised before SetWayBackVisible first asks one of them to hide.
        GetComponentsInChildren<HUDElement>().ForEach(element => element.Init());
        SetWayBackVisible(false);
    }

    protected override void OnFirstFrame()
    {
        popupHandler.MakeActiveInstance();
        HUD = GetComponentInChildren<HUD>();
        RefreshVideoAvailability();
        UpdateCurrency();
    }

    /// <summary>
    /// Without an ads manager the answer is false, and the second call is not made.
    /// </summary>
    public static bool GetRewardedVideoAvailability(RewardType rewardType) =>
        DravikSupersonicManager.Instance.Exists() && DravikSupersonicManager.Instance.IsRewardedVideoAvailable(rewardType);

    public void RewardedVideoAvailabilityChanged(bool availability)
    {
        rewardedAdsAvailability = availability;
        rewardedAdsButton.IfExists()?.AdsAvailable = availability;
    }

    public void MoveUIOut()
    {
        hudCG.Interactable = false;
        RefreshVideoAvailability();
        // A slide out starts from 0, so repeating it while the columns are out would make them
        // jump back into view first.
        if (!columnsAreOut)
            SlideColumns(0, ColumnOutX);
    }

    public void MoveUIIn()
    {
        hudCG.Interactable = true;
        RefreshVideoAvailability();
        BoosterButtons.IfExists()?.EnableBoosterButtons();
        GetComponentsInChildren<BoosterButton>().ForEach(button => button.RefreshInteractable());
        // There is no check of columnsAreOut here: the slide starts from 175 in any case, so the
        // columns also come in from outside on a first level, with no MoveUIOut before it.
        SlideColumns(ColumnOutX, 0);
    }

    public void SetWayBackVisible(bool visible)
    {
        back.SetVisible(visible, showAnim: true, triggerStateChange: false, triggerGroupUpdate: false);
        if (dictionary.Owner.ActiveSelf)
            dictionary.SetVisible(visible, showAnim: true, triggerStateChange: false, triggerGroupUpdate: false);
    }

    /// <summary>
    /// The placeholders are filled by number: level 3 of an event with 10 levels puts the event's
    /// name at [0], 3 at [1] and 10 at [2], while the main track has just the level at [0]. The
    /// event's name is escaped because the label takes rich text.
    /// </summary>
    public void ShowLevel(long levelOrder)
    {
        // An event's levels are counted apart from the main track's, and would read as its first ones.
        levelText.Text = BasePuzzleHandler.eventResult is { } running
            ? GameHandler.Get("Puzzle/EventLevel").Replace("[0]", RichText.Escape(running.EventName))
                .Replace("[1]", $"{levelOrder}").Replace("[2]", $"{running.EventLevels}")
            : GameHandler.Get("Puzzle/Level").Replace("[0]", $"{levelOrder}");
        // The empty text is a fallback: while the event has a next level, SetStarsText ignores its
        // argument and writes the number of levels done.
        if (BasePuzzleHandler.eventResult is not null)
            SetStarsText("");
    }

    public void ShowTodoNotifications() => todoNotification.Show();

    /// <summary>Counts the display on from the wallet's balance, always in one second; the wallet is not changed.</summary>
    public void AddCoins(long amount, float addTime, float delay)
    {
        // Two counts running together would both write coinsText in each frame, and the display
        // would flicker between them.
        coinCount?.Stop();
        // The balance is read now, before the delay, so a change in the wallet during the wait or
        // the count does not shift the numbers shown.
        coinCount = Run(CountCoins(CurrencyManager.Coins, amount, delay));
    }

    public void EnableClicksCoinsButton() => SetCoinShopOpen(true);

    public void DisableClickCoinsButton() => SetCoinShopOpen(false);

    public void OnCoinsClicked() => PopupHandler.ShowShopPopup();

    /// <summary>
    /// The listener's currency and the icon must change together, or the number would stand beside
    /// the wrong picture. Sprite 0 goes with stars and sprite 1 with event coins.
    /// </summary>
    public void UpdateCurrency()
    {
        var onEvent = BasePuzzleHandler.eventResult is not null;
        currencyUpdateListener.SetCurrencyType(
            onEvent ? CurrencyManager.CurrencyType.EventCoins : CurrencyManager.CurrencyType.Stars);
        currencyImage.Sprite = currenciesSprites.Sprites[onEvent ? 1 : 0];
    }

    /// <summary>During an event, the number of its levels done is shown instead.</summary>
    public void SetStarsText(string text) =>
        starsText.Text = BasePuzzleHandler.eventResult?.NextLevel is { } next ? $"{next.LevelOrder - 1}" : text;

    /// <summary>
    /// The HUD asks about the wheel's reward type and uses that one answer for its rewarded ads
    /// button.
    /// </summary>
    private void RefreshVideoAvailability() => RewardedVideoAvailabilityChanged(GetRewardedVideoAvailability(RewardType.wheel));

    private void SlideColumns(float from, float to)
    {
        // Any target other than 0 counts as out.
        columnsAreOut = to != 0;
        // One value moves both columns, with opposite signs, so they stay mirror images throughout
        // the slide.
        Tween.Value(this, from, to, SlideSeconds, x =>
        {
            boostersRight.AnchoredPosition = new Vector2(x, 0);
            boostersLeft.AnchoredPosition = new Vector2(-x, 0);
        }).Eased(Ease.InOutSine);
    }

    /// <summary>
    /// Clicks are allowed or refused at once, while the look follows over 0.3 seconds. A closed
    /// button stays visible at 0.7 alpha.
    /// </summary>
    private void SetCoinShopOpen(bool open)
    {
        CoinShopButton.Interactable = open;
        Tween.Alpha(CoinShopButton, open ? 1 : DimmedAlpha, SlideSeconds);
    }

    /// <summary>
    /// With a start of 200 and an amount of 50, the text shows 200 first, 225 after half a second
    /// and 250 at the end. The cast drops fractions, so whole coins are shown on the way.
    /// </summary>
    private IEnumerator<Wait> CountCoins(long start, long amount, float delay)
    {
        yield return Yielders.Get(delay);
        for (var elapsed = 0f; elapsed < CountSeconds; elapsed += Time.Delta)
        {
            coinsText.Text = MetaGameManager.GetPrettyNumber(start + (long)(amount * elapsed / CountSeconds));
            yield return Wait.NextFrame;
        }

        // The loop stops before it shows the full amount, so the exact total is written here;
        // without this the display would end a little short.
        coinsText.Text = MetaGameManager.GetPrettyNumber(start + amount);
    }
}
