/*
 * Draws the booster button in its small and enlarged forms. Setting Cost or Amount, and the
 * methods for tallies and gifts, end in ShowTag, which works out the tag from the fields. Enlarge
 * moves the button to the middle and reveals its extra parts when it arrives; Shrink undoes this
 * from any point. FakeButton gets the same cost and amount, so that it can stand in the column
 * meanwhile.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Ads;

namespace Kestrelby.Game.Puzzle.Boosters;

// How the button looks: its tag, its grey veil, its enlarged form and its calls for attention.
public sealed partial class BoosterButton
{
    private const float EnlargedScale = 2.4f;
    private const float EnlargeSeconds = 0.15f;
    private const float RaysSeconds = 0.5f;
    private const float BounceScale = 1.05f;
    private const float BounceSeconds = 0.05f;

    private long cost;
    private long amount;
    private bool isOnTheHouse;
    private bool isCounter;
    private Vector2 savedAnchoredPos;
    private FrameTask? bounceRoutine;

    [Authored] public SceneObject? CloseButton { get; init; }
    [Authored] public SceneObject? PopupText { get; init; }
    [Authored] public SceneObject? UseButton { get; init; }
    [Authored] public SceneObject? ButtonHand { get; init; }
    [Authored] public SceneObject? Rays { get; init; }
    [Authored] public SceneObject? DisplayIcon { get; init; }
    [Authored] public SceneObject? ButtonShadow { get; init; }
    [Authored] public SceneObject? interactableImage { get; init; }
    [Authored] public required SceneObject BoosterImage { get; init; }
    [Authored] public required UiImage ButtonImage { get; init; }
    [Authored] public required UiImage coinImage { get; init; }
    [Authored] public required UiText coinText { get; init; }

    /// <summary>The copy that keeps the button's place in the column while it is enlarged.</summary>
    [Authored] public BoosterButton? FakeButton { get; init; }

    /// <summary>The price in coins; a button that costs nothing has no second step.</summary>
    public long Cost
    {
        get => cost;
        set
        {
            cost = value;
            // Passes on through the copy's own setter, so a copy must not lead back to this
            // button.
            FakeButton.IfExists()?.Cost = value;
            ShowTag();
        }
    }

    /// <summary>How many of the booster the player holds.</summary>
    public long Amount
    {
        get => amount;
        set
        {
            amount = value;
            FakeButton.IfExists()?.Amount = value;
            ShowTag();
        }
    }

    /// <summary>
    /// One in hand is enough whatever the price; otherwise the coins must cover it.
    /// </summary>
    public bool IsAffordable => Amount > 0 || CurrencyManager.Coins >= Cost;

    protected override void OnCreated()
    {
        // Must be read before Shrink, which writes this position back to the button.
        savedAnchoredPos = RequireComponent<UiRect>().AnchoredPosition;
        Shrink();
        ShowTag();
    }

    /// <summary>Makes the tag a tally, which shows even when it is zero.</summary>
    public void ShowCount(int count)
    {
        // Set before Amount, whose setter redraws the tag: a count of 0 then shows as x0 and not
        // as the price.
        isCounter = true;
        Amount = count;
    }

    /// <summary>Points at the button and shows a price of nothing, until the tutorial's use is taken.</summary>
    public void ShowAsGift()
    {
        isOnTheHouse = true;
        Owner.SetActive(true);
        ButtonHand.IfExists()?.SetActive(true);
        ShowTag();
    }

    public void RefreshInteractable()
    {
        // The image is the veil over a button that cannot be used, so it is active when the test
        // fails. A rewarded video decides by itself; otherwise the booster must be usable and
        // either affordable or a gift.
        if (GetComponent<RewardedAdsButton>() is { } video)
            interactableImage.IfExists()?.SetActive(!video.CanUse());
        else if (booster.Exists())
            interactableImage.IfExists()?.SetActive(!(IsAffordable || isOnTheHouse) || !booster.CanUseBooster());
    }

    public void Flash(float delay)
    {
        if (Owner.ActiveInHierarchy)
            Run(FlashAfter(delay));
    }

    public void Bounce()
    {
        // An earlier bounce is stopped, or its end would set the scale back in the middle of the
        // new one.
        bounceRoutine?.Stop();
        if (Owner.ActiveInHierarchy)
            bounceRoutine = Run(BounceOnce());
    }

    /// <summary>
    /// Skips parts that are null or destroyed, so optional parts can be passed without a check.
    /// </summary>
    private static void SetActive(bool active, params ReadOnlySpan<SceneObject?> parts)
    {
        foreach (var part in parts)
            part.IfExists()?.SetActive(active);
    }

    private void ShowTag()
    {
        // With a cost of 50, holding 3 shows x3 without the coin, holding none shows 50 with it,
        // and a gift shows 0 with it. A button with no cost and nothing to count hides its tag.
        var showsCount = !isOnTheHouse && (amount > 0 || isCounter);
        coinText.Text = showsCount ? $"x{amount}" : $"{(isOnTheHouse ? 0 : cost)}";
        coinImage.Owner.SetActive(!showsCount && cost > 0);
        SetActive(showsCount || cost > 0, coinText.Owner, coinText.Owner.Parent);
    }

    private void Enlarge(Action then)
    {
        ShowEnlarged(true);
        if (Rays.Exists())
            Tween.Scale(Rays, 1, RaysSeconds).From(0).Eased(Ease.OutQuad);
        // Without a filler button, the world's origin serves as the middle.
        var middle = fillerButton.IfExists()?.Owner.Position.XY() ?? Vector2.Zero;
        Tween.Move(this, middle, EnlargeSeconds).Eased(Ease.InOutSine);
        // Moving and scaling take the same time, so the end of this tween also means that the
        // button has arrived.
        Tween.Scale(this, new Vector3(EnlargedScale, EnlargedScale, 1), EnlargeSeconds).Eased(Ease.InOutSine).OnComplete(() =>
        {
            SetActive(true, CloseButton, PopupText, UseButton);
            Flash(0);
            then();
        });
    }

    private void Shrink()
    {
        // Comes first, since a running Enlarge would otherwise go on moving and scaling the button
        // after the reset below.
        Tween.Cancel(this);
        ShowEnlarged(false);
        SetActive(false, CloseButton, PopupText, UseButton, ButtonHand);
        RequireComponent<UiRect>().AnchoredPosition = savedAnchoredPos;
        Owner.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Swaps the two looks: the copy, rays and display icon on one side, the shadow and normal
    /// images on the other.
    /// </summary>
    private void ShowEnlarged(bool enlarged)
    {
        SetActive(enlarged, FakeButton.IfExists()?.Owner, Rays, DisplayIcon);
        SetActive(!enlarged, ButtonShadow, BoosterImage, ButtonImage.Owner);

        // Its own canvas lifts the button over the catcher, which covers the rest of the HUD.
        GetComponent<Canvas>()?.OverrideSorting = enlarged;
    }

    private IEnumerator<Wait> FlashAfter(float delay)
    {
        yield return Yielders.Get(delay);
        // Checked after the wait, because the veil may have changed meanwhile. A button without a
        // veil flashes too.
        if (interactableImage.IfExists()?.ActiveSelf != true)
            GetComponent<Animator>()?.SetTrigger("flash");
    }

    private IEnumerator<Wait> BounceOnce()
    {
        Owner.LocalScale = new Vector3(BounceScale, BounceScale, 1);
        yield return Yielders.Get(BounceSeconds);
        Owner.LocalScale = Vector3.One;
    }
}
