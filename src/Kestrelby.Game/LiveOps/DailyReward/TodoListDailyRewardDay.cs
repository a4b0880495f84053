using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.DailyReward;

/// <summary>One day of the week of rewards: collected, waiting to be claimed, or still to come.</summary>
public sealed class TodoListDailyRewardDay : SceneComponent
{
    private const int Waves = 5;
    private const float CountUpDelay = 1.2f;
    private const float HideDelay = 1;

    /// <summary>
    /// May be null when the cell sits outside a popup; a claim then closes nothing.
    /// </summary>
    private Popup? popup;

    public enum Day { Claimable, Claimed, Next }

    [Authored] public required List<UiText> nameTexts { get; init; }
    [Authored] public required List<UiText> amountTexts { get; init; }
    [Authored] public required SceneObject ClaimableObject { get; init; }
    [Authored] public required SceneObject ClaimedObject { get; init; }
    [Authored] public required SceneObject NextObject { get; init; }
    [Authored] public required AudioSource claimSource { get; init; }
    [Authored] public required UiImage picture { get; init; }

    /// <summary>One for each day, so that the heap grows through the week.</summary>
    [Authored] public required List<Sprite> pictures { get; init; }

    public int day { get; private set; }
    public int amount { get; private set; }
    public Day dayState { get; private set; }

    /// <summary>
    /// Switches one of the three objects on and none off, so it expects a fresh cell in which all
    /// three are inactive.
    /// </summary>
    public void Initialize(int day, int currentDay, bool claimed, int amount, Popup? popup)
    {
        (this.day, this.amount, this.popup) = (day, amount, popup);
        // With currentDay 3, days 1 and 2 are Claimed, day 3 is Claimable unless claimed is true,
        // and day 4 is Next. A currentDay of -1 makes the whole week Next.
        dayState = day > currentDay ? Day.Next : day == currentDay && !claimed ? Day.Claimable : Day.Claimed;
        (dayState switch { Day.Claimable => ClaimableObject, Day.Claimed => ClaimedObject, _ => NextObject }).SetActive(true);
        SetParameters();
    }

    public void SetParameters()
    {
        nameTexts.ForEach(label => label.Text = $"{GameHandler.Get("Day")} {day}");
        amountTexts.ForEach(label => label.Text = $"x{amount}");
        // Days past the end of the list reuse the last picture: day 9 with 7 pictures takes index
        // 6. The day must be at least 1 and the list must not be empty.
        picture.Sprite = pictures[Math.Min(day, pictures.Count) - 1];
    }

    public void Claim()
    {
        claimSource.Play();
        AddCoinVisual.instance.AddCoins(amount, Waves, day, null);
        // The count-up waits 1.2 seconds to let the coins fly first. The popup starts to hide
        // after 1 second, so the number changes once it is already leaving.
        UIHandler.Instance.AddCoins(amount, delay: CountUpDelay);
        ClaimableObject.SetActive(false);
        ClaimedObject.SetActive(true);
        Run(DelayedHide());
    }

    private IEnumerator<Wait> DelayedHide()
    {
        yield return Yielders.Get(HideDelay);
        popup.IfExists()?.Hide();
    }
}
