/*
 * Runs a loop of hints for the chooser: it waits, shows a swipe across the cards if the strip has
 * a further page and the player has not turned one, then taps along the cards until one is picked.
 * Loop is the task that the popup runs, and the two hints are tasks it waits for. It ends once the
 * player has both picked a card and turned a page.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.House.Chooser;

/// <summary>The hand that shows a hesitating player how to page through the choices and try them on.</summary>
internal sealed class ChooserHelp(ObjectTypePopup popup)
{
    private const string SeenKey = "SEEN_TYPE_POPUP";
    private const float FadeSeconds = 0.1f;
    private const float SwipeSeconds = 1;
    private const float HopSeconds = 0.25f;
    private const float TapSeconds = 1.15f;
    private const float BetweenHintsSeconds = 1;

    private readonly ObjectTypeItemsScroll strip = popup.basicObjectsScroll;
    private readonly UiGroup hand = popup.hand.RequireComponent<UiGroup>();

    public IEnumerator<Wait> Loop()
    {
        while (true)
        {
            // The flag is stored straight after it is read, so the short first wait is used for
            // one pass only, and later passes and later choosers take the longer one.
            var pause = Preferences.GetInt(SeenKey) == 0 ? popup.firstTimeHelpAnimsWaitTime : popup.helpAnimsWaitTime;
            Preferences.SetInt(SeenKey, 1);
            Preferences.Save();
            yield return Yielders.Get(pause);
            if (!strip.Scrolled && strip.CanScrollRight)
            {
                yield return Wait.For(SwipeHint());
                yield return Wait.For(strip.ShowCanScrollAnim());
            }

            yield return Yielders.Get(BetweenHintsSeconds);
            if (!popup.clicked)
                yield return Wait.For(ClickHint());
            else if (strip.Scrolled)
                yield break;
        }
    }

    private IEnumerator<Wait> SwipeHint()
    {
        // Starts on the third card, or the last of a shorter page. Loop asks for this only when a
        // further page exists, so the page is not empty.
        var page = strip.GetObjectsOnCurrentPage();
        AppearOn(page.Take(3).Last());
        Tween.Move(hand, page[0].Position, SwipeSeconds);
        // The fade starts at 0.9 s and takes 0.1 s, so the hand is gone just as it reaches the
        // first card.
        yield return Yielders.Get(SwipeSeconds - FadeSeconds);
        yield return Tween.Alpha(hand, 0, FadeSeconds);
    }

    private IEnumerator<Wait> ClickHint()
    {
        // The pick is checked before each card, so a hint under way stops at the next card.
        foreach (var (index, item) in strip.GetObjectsOnCurrentPage().Index().TakeWhile(_ => !popup.clicked))
        {
            if (index == 0)
            {
                Tap();
                AppearOn(item);
            }
            else
            {
                Tween.Move(hand, item.Position, HopSeconds).OnComplete(Tap);
            }

            yield return Yielders.Get(TapSeconds);
        }

        Tween.Alpha(hand, 0, FadeSeconds);
    }

    private void Tap() => popup.hand.SetTrigger("Click");

    private void AppearOn(SceneObject item)
    {
        hand.Owner.Position = item.Position;
        Tween.Alpha(hand, 1, FadeSeconds).From(0);
    }
}
