/*
 * Presents rewards in two steps: SetItems or SetGiftItems fills a popup and stores the rewards,
 * then ShowChestPopup or ShowGiftPopup runs Present, which opens the lid, reveals and grants each
 * reward and hides the popup. Chest and gift share this path but use their own ChestShow, and only
 * the chest can go on to the gallery with a souvenir. Clicks are blocked from the start of Present
 * until Hide. Apart from that, OnFrame polls ChestClock to light the claim particle and stir the
 * chest on the table.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Chests;

/// <summary>Presents rewards in a chest or as a gift, and stirs the chest on the table while one is ready.</summary>
public sealed class ChestHandler : SceneComponent
{
    /// <summary>
    /// These four are 4, 8, 12 and 24 hours.
    /// </summary>
    public const long CHEST1_TIME_SECONDS = 14400;
    public const long CHEST2_TIME_SECONDS = 28800;
    public const long CHEST3_TIME_SECONDS = 43200;
    public const long CHEST4_TIME_SECONDS = 86400;
    /// <summary>
    /// The three strings are the Preferences keys that ChestClock uses; changing one would lose
    /// what is already saved under it.
    /// </summary>
    public const string DAILY_CHEST_UNLOCK_DATE = "DAILY_CHEST_UNLOCK_DATE";
    public const string DAILY_MEMORIES_PLAYED = "DAILY_MEMORIES_PLAYED";
    public const string CHEST_UNLOCK_DATE = "CHEST_UNLOCK_DATE";

    private const float ChestScale = 5;
    private const float GiftScale = 1.67f;
    private const float OpenSoundDelay = 0.2f;
    private const int FramesBetweenChecks = 30;
    private const int ChestOnboardingStep = 8;

    /// <summary>
    /// Shared by chest and gift, so the last call to SetItems or SetGiftItems decides what the next
    /// Present hands out.
    /// </summary>
    private ChestItem[] items = [];
    /// <summary>
    /// Seconds counted towards timeIntervall. Starting at 3 of 10 makes the first check come after
    /// about 7 seconds; later ones follow at random intervals.
    /// </summary>
    private float checkChestsTime = 3;
    private float timeIntervall = 10;

    public static ChestHandler? instance { get; private set; }

    /// <summary>
    /// Reading this also writes: AnyReady calls DailyUnlock, which saves the daily date and, if
    /// there was none, sets it a minute ahead.
    /// </summary>
    public static bool ChestToOpen => ChestClock.AnyReady();

    [Authored] public required Animator TableChestAnimator { get; init; }
    [Authored] public required Animator PopupChestAnimator { get; init; }
    [Authored] public required Animator PopupGiftAnimator { get; init; }
    [Authored] public required UiImage popupFade { get; init; }
    [Authored] public required UiImage giftPopupFade { get; init; }
    [Authored] public required SceneObject chestPopup { get; init; }
    [Authored] public required SceneObject giftPopup { get; init; }
    [Authored] public required SceneObject chestPopupSpawn { get; init; }
    [Authored] public required SceneObject giftPopupSpawn { get; init; }
    [Authored] public required UiText coinsText { get; init; }
    [Authored] public required UiText giftCoinsText { get; init; }
    [Authored] public required AudioClip chestJumpClip { get; init; }
    [Authored] public required AudioClip chestOpenClip { get; init; }
    [Authored] public required AudioClip chestOpenSouvenirClip { get; init; }
    [Authored] public required AudioClip chestCloseClip { get; init; }
    [Authored] public required AudioClip chestCollectGoldClip { get; init; }
    [Authored] public required SceneObject claimParticle { get; init; }
    [Authored] public bool CanCheckForChests { get; set; }

    public bool chestOpen { get; private set; }

    /// <summary>
    /// Built anew on each read over the same scene objects, so Fill and Present do not share one
    /// ChestShow.
    /// </summary>
    private ChestShow Chest => new(chestPopup, popupFade, PopupChestAnimator, chestPopupSpawn, coinsText, ChestScale);

    private ChestShow Gift => new(giftPopup, giftPopupFade, PopupGiftAnimator, giftPopupSpawn, giftCoinsText, GiftScale);

    protected override void OnCreated()
    {
        if (!this.DiscardIfSecond(instance))
            instance = this;
    }

    protected override void OnFrame()
    {
        if (!CanCheckForChests)
            return;

        // ChestToOpen goes to the saved preferences, so it is asked on one frame in 30 here.
        if (Time.Frame % FramesBetweenChecks == 0)
            claimParticle.SetActive(ChestToOpen);
        if (checkChestsTime <= timeIntervall)
        {
            checkChestsTime += Time.Delta;
            return;
        }

        (checkChestsTime, timeIntervall) = (0, Chance.Range(10, 20));

        // The album switches the checks on in the house too, where no table is shown.
        if (ChestToOpen && TableChestAnimator.IsActiveAndEnabled)
        {
            AudioHandler.Instance.PlayNewSound(chestJumpClip);
            // The trigger is named after the property, so renaming ChestToOpen means renaming the
            // animator's trigger too.
            TableChestAnimator.SetTrigger(nameof(ChestToOpen));
        }
    }

    /// <summary>
    /// Must come before ShowChestPopup, since Present takes items as it starts.
    /// </summary>
    public void SetItems(ChestItem[] rewards) => Chest.Fill(items = rewards);

    public void SetGiftItems(ChestItem[] rewards) => Gift.Fill(items = rewards);

    public void ShowChestPopup() => Run(Present(Chest, HideChestPopup));

    /// <summary>Opens the chest on coins alone, where there is a chest to open.</summary>
    public static void ShowCoins(long coins)
    {
        if (instance.IfExists() is not { } chest)
            return;

        chest.SetItems([ChestItem.Gold(coins)]);
        chest.ShowChestPopup();
    }

    public void ShowGiftPopup() => Run(Present(Gift, _ => HideGiftPopup()));

    public void HideChestPopup(ChestItem? itemReward)
    {
        var fade = Hide(Chest);
        // Room and slot are read now, but the gallery waits until the popup has faded. Without a
        // souvenir the popup just closes.
        if (itemReward.IfExists() is { roomIndex: var room, itemIndex: var slot })
            fade.OnComplete(() => Run(ShowInGallery(room, slot)));
    }

    public void HideGiftPopup() => Hide(Gift);

    private IEnumerator<Wait> Present(ChestShow show, Action<ChestItem?> hide)
    {
        // Held locally because items is emptied before the last line looks for the souvenir, and
        // could be replaced during the waits.
        var rewards = items;
        SetOpen(true);
        // Two rewards get the souvenir sound and one the plain sound; any other number opens
        // without either.
        if (rewards.Length is 1 or 2)
            AudioHandler.Instance.PlayNewSound(
                rewards.Length == 2 ? chestOpenSouvenirClip : chestOpenClip, delay: OpenSoundDelay);
        yield return show.Appear(GameHandler.Instance.Coins);

        show.Lid.SetTrigger(ChestShow.OpenTrigger);
        yield return Yielders.Get(1);
        // A reward that no longer exists is skipped but still counts in the index, so the other of
        // a pair keeps its side.
        foreach (var (i, item) in rewards.Index().Where(reward => reward.Item.Exists()))
        {
            // Two rewards stand at x -0.5 and 0.5; otherwise each is placed at 0.
            Reveal(show, item, x: rewards.Length == 2 ? i - 0.5f : 0);
            yield return Yielders.Get(1);
        }

        yield return Yielders.Get(2);
        show.ShrinkItems();
        items = [];
        yield return Yielders.Get(0.1f);
        // Gives null when no reward is a souvenir. The gift's callback ignores the value.
        hide(rewards.LastOrDefault(item => item.type == ChestItem.Type.Item));
    }

    private void Reveal(ChestShow show, ChestItem item, float x)
    {
        item.Owner.SetActive(true);
        if (item.type == ChestItem.Type.Gold)
        {
            AudioHandler.Instance.PlayNewSound(chestCollectGoldClip);
            // Reads the balance before GiveReward runs below, so the count starts from the old
            // total.
            show.CountUp(GameHandler.Instance.Coins, item.amount);
        }

        ChestShow.Raise(item, x);
        item.GiveReward();
    }

    private Tween Hide(ChestShow show)
    {
        // Applies to chest and gift alike: closing either one during this step ends the
        // explanation and gives the buttons back.
        if (GameHandler.Instance.onboardingStep == ChestOnboardingStep)
            EndExplanation(OnboardingHandler.Instance);
        SetOpen(false);
        AudioHandler.Instance.PlayNewSound(chestCloseClip);
        return show.Disappear();
    }

    /// <summary>
    /// Blocks clicks in the world and on the UI together. CAN_CLICK is static, so every opening
    /// must be followed by Hide, or input stays blocked beyond this popup.
    /// </summary>
    private void SetOpen(bool open)
    {
        (chestOpen, RaycastHandler.CAN_CLICK) = (open, !open);
        UIHandler.Instance.IfExists()?.ActivateRaycasters(!open);
    }

    private static void EndExplanation(OnboardingHandler onboarding)
    {
        foreach (var button in new[] { onboarding.backButton, onboarding.achievementButton, onboarding.coinButton })
            button.IfExists()?.Interactable = true;
        onboarding.hasExplainedChest = true;
    }

    private static IEnumerator<Wait> ShowInGallery(int room, int slot)
    {
        // The souvenir is shown only if the gallery is open at this moment; otherwise nothing more
        // happens.
        if (RoomPopup.Instance.IfExists() is not { IsActiveAndEnabled: true } gallery)
            yield break;

        // Read before initialize runs, so that showNewItemPopup is told the state from before this
        // call.
        var alreadyInitiated = gallery.initiatedItems;
        yield return gallery.Run(gallery.initialize(FadeIn: true, hideButton: true));
        yield return Yielders.Get(0.15f);
        // The gallery may have been destroyed during the waits.
        if (gallery.Exists())
            yield return gallery.Run(gallery.showNewItemPopup(room, slot, alreadyInitiated));
    }
}
