/*
 * Sets which booster buttons show, what they cost and how many the player owns, from remote
 * config, the star total and the wallet, and finds boosters by name. OnCreated reads the star
 * thresholds once, then prices the buttons and shows or hides them; setting BaseCost repeats those
 * last two steps with current values. EnableBoosterButtons first introduces a booster whose
 * threshold equals the star total, then refreshes visibility. The buttons reach this state through
 * the static instance, which is set in OnCreated, and through boosterSource.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.ExtraWords;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Tutorial;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>Decides which booster buttons show and what they cost, introduces new ones, and runs a booster by name.</summary>
public sealed class BoosterHandler : SceneComponent
{
    private const string cluePref = "SEEN_CLUE_BOOSTER_STEP";
    private const string videoPref = "SEEN_VIDEO_BOOSTER_STEP";
    private const string sunPref = "SEEN_SUN_BOOSTER_STEP";
    private const string birdsPref = "SEEN_BIRDS_BOOSTER_STEP";
    private const string flowerPref = "SEEN_FLOWER_BOOSTER_STEP";
    private const float FlashSeconds = 15;
    private const float CalmFlashSeconds = 60;
    private const float FlashStaggerSeconds = 0.1f;

    /// <summary>
    /// Filled in OnCreated from the children of BoostersContainer; until then a lookup by name
    /// gives null.
    /// </summary>
    private List<Booster> boosters = [];
    private long baseCost = 50;
    private float boosterCounter;
    private int ClueRevealLevel, ClueVideoLevel, ClueSunLevel, ClueBirdsLevel, ClueFlowerLevel;
    private bool PredictedWatchVideo;

    [Authored] public required SceneObject BoostersContainer { get; init; }
    [Authored] public required BoosterButton clueButton { get; init; }
    [Authored] public required BoosterButton blickButton { get; init; }
    [Authored] public required BoosterButton rocketsButton { get; init; }
    [Authored] public required BoosterButton bombButton { get; init; }
    [Authored] public required BoosterButton videoAdButton { get; init; }
    [Authored] public required BoosterButton bonusWordButton { get; init; }

    /// <summary>The order in which the buttons flash.</summary>
    [Authored] public List<BoosterButton> btns { get; init; } = [];

    public static BoosterHandler? instance { get; private set; }

    /// <summary>How the latest booster was started.</summary>
    public static BoosterSource boosterSource { get; set; }

    public bool ClueButtonButtonShouldShow => Stars >= ClueRevealLevel;
    public bool VideoButtonButtonShouldShow => Stars >= ClueVideoLevel;
    /// <summary>
    /// The seen mark keeps an introduced button in place if its threshold later rises above the
    /// star total: at 20 stars, a threshold moved from 20 to 30 still shows it. Clue and video go
    /// by stars alone.
    /// </summary>
    public bool SunButtonButtonShouldShow => Stars >= ClueSunLevel || Seen(sunPref);
    public bool BirdsButtonButtonShouldShow => Stars >= ClueBirdsLevel || Seen(birdsPref);
    public bool FlowerButtonButtonShouldShow => Stars >= ClueFlowerLevel || Seen(flowerPref);

    /// <summary>Whether a button waits for the server to take its price.</summary>
    public bool IsPaying => btns.Exists(button => button.IsPaying);

    /// <summary>No price follows from it, but setting it refreshes every button.</summary>
    public long BaseCost
    {
        get => baseCost;
        set
        {
            baseCost = value;
            SetPrices();
            SetUpBoosterButtons();
            bonusWordButton.ShowCount(ExtraWordList.OfCurrentLevel().Count);
        }
    }

    private static long Stars => CurrencyManager.TotalStars;

    protected override void OnCreated()
    {
        instance = this;
        boosters = BoostersContainer.GetComponentsInChildren<Booster>();
        // The thresholds must be read before SetUpBoosterButtons runs, because one left at zero
        // would show its button to a player with no stars.
        ClueRevealLevel = FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.ClueRevealLevel);
        ClueVideoLevel = FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.ClueVideoLevel);
        ClueSunLevel = FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.ClueSunLevel);
        ClueBirdsLevel = FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.ClueBirdsLevel);
        ClueFlowerLevel = FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.ClueFlowerLevel);
        PredictedWatchVideo = FirebaseManager.GetRemoteConfigBoolValue(FirebaseRemoteConfigFields.PredictedWatchVideo);

        // A button without a price is free, so the prices cannot wait for the wallet.
        SetPrices();
        SetUpBoosterButtons();
    }

    /// <summary>
    /// Flashes the buttons once more than 15 seconds have gathered, or 60 when PredictedWatchVideo
    /// is set, and then counts from zero again.
    /// </summary>
    protected override void OnFrame()
    {
        boosterCounter += Time.Delta;
        if (boosterCounter <= (PredictedWatchVideo ? CalmFlashSeconds : FlashSeconds))
            return;

        boosterCounter = 0;
        FlashAll();
    }

    public void ShowBooster(string name) => GetBooster(name)?.Show();

    public Booster? GetBooster(string name) => boosters.Find(booster => booster.boosterName == name);

    public void EnableBoosterButtons()
    {
        CheckForOnboarding();
        SetUpBoosterButtons();
    }

    /// <summary>
    /// The comparison is strict, so a player who stands exactly at the highest threshold can still
    /// get its introduction: with a highest threshold of 40, this is false at 40 stars and true at
    /// 41.
    /// </summary>
    public bool PassedAllBoosterSteps() =>
        new[] { ClueRevealLevel, ClueVideoLevel, ClueSunLevel, ClueBirdsLevel, ClueFlowerLevel }.Max() < Stars;

    /// <summary>
    /// Introduces at most one booster a call, and only on an exact match: with a sun threshold of
    /// 20, a player at 20 gets the introduction, while one who goes from 19 to 21 just sees the
    /// button. If two thresholds are equal, the second booster waits for the next call, when the
    /// first is already marked.
    /// </summary>
    public void CheckForOnboarding()
    {
        if (BasePuzzleHandler.eventResult is not null)
            return;

        if (PassedAllBoosterSteps())
            Array.ForEach([cluePref, videoPref, sunPref, birdsPref, flowerPref], MarkSeen);
        else if (Stars == ClueSunLevel && !Seen(sunPref))
            Introduce(blickButton, sunPref);
        else if (Stars == ClueFlowerLevel && !Seen(flowerPref))
            Introduce(bombButton, flowerPref);
        else if (Stars == ClueBirdsLevel && !Seen(birdsPref))
            Introduce(rocketsButton, birdsPref);
    }

    public void SetUpBoosterButtons()
    {
        clueButton.Owner.SetActive(ClueButtonButtonShouldShow);
        videoAdButton.Owner.SetActive(VideoButtonButtonShouldShow);
        blickButton.Owner.SetActive(SunButtonButtonShouldShow);
        rocketsButton.Owner.SetActive(BirdsButtonButtonShouldShow);
        bombButton.Owner.SetActive(FlowerButtonButtonShouldShow);
    }

    public void FlashAll()
    {
        // The place in the list sets the delay, so the first button gets 0 seconds and the fourth
        // 0.3.
        foreach (var (place, button) in btns.Index())
            button.Flash(place * FlashStaggerSeconds);
    }

    private static bool Seen(string key) => Preferences.GetInt(key) == 1;

    private static void MarkSeen(string key) => Preferences.SetInt(key, 1);

    private static void Introduce(BoosterButton button, string seenKey)
    {
        // Marked and saved before the onboarding shows, so that quitting halfway does not bring it
        // up again.
        MarkSeen(seenKey);
        Preferences.Save();
        PuzzleOnboarding.instance.IfExists()?.ShowOnboarding(BoosterOnboarding: true);
        PuzzleOnboarding.instance.IfExists()?.ActivateBoosterClick(button);
    }

    private static void SetPrice(BoosterButton button, string priceKey)
    {
        // With a cost of zero or less, a click runs the booster at once; with a positive one, an
        // owned booster is spent before coins are.
        button.Cost = FirebaseManager.GetRemoteConfigIntValue(priceKey);
        button.Amount = CurrencyManager.GetBoosters(button.currencyBoosterType);
        button.RefreshInteractable();
    }

    private void SetPrices()
    {
        // The blick, rockets and bomb buttons take the sun, birds and flower prices in turn.
        SetPrice(clueButton, FirebaseRemoteConfigFields.ClueRevealPrice);
        SetPrice(blickButton, FirebaseRemoteConfigFields.ClueSunPrice);
        SetPrice(rocketsButton, FirebaseRemoteConfigFields.ClueBirdsPrice);
        SetPrice(bombButton, FirebaseRemoteConfigFields.ClueFlowerPrice);
    }
}
