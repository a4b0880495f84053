/*
 * Shows short notes one after another on a single card that slides in from its authored position
 * and back. Show places the toast if there is none, queues the note and starts ShowAll if the
 * queue was empty. ShowAll works through the queue, then destroys the toast and clears the shared
 * instance, so the next Show begins afresh.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.UI.Widgets.Fitting;

namespace Kestrelby.Game.Services.StandIns;

public enum ToastKind { Reminder, Share, Link }

/// <summary>A note that slides in over everything for a few seconds, and lets the pointer through. Several take turns.</summary>
public sealed class Toast : SceneComponent
{
    private const float SlideSeconds = 0.35f;
    private const float StaySeconds = 4;

    private const float RecheckSeconds = 0.25f;
    private const float GlideSeconds = 0.2f;

    /// <summary>Room between the card and a button it comes down past.</summary>
    private const float Gap = 24;

    private static Toast? instance;

    private readonly Queue<(string Title, string Text, ToastKind Kind)> waiting = [];

    [Authored] public required UiRect Card { get; init; }
    [Authored] public required UiImage Icon { get; init; }
    [Authored] public required UiText Title { get; init; }
    [Authored] public required UiText Message { get; init; }
    [Authored] public required Sprite ReminderIcon { get; init; }
    [Authored] public required Sprite ShareIcon { get; init; }
    [Authored] public required Sprite LinkIcon { get; init; }
    [Authored] public float Travel { get; init; } = 300;

    public static void Show(string title, string text, ToastKind kind)
    {
        if (!instance.Exists())
            instance = StandInHost.Place<Toast>("toast");
        // The note on display is still in the queue, so repeating it while it shows is dropped as
        // well.
        if (instance.waiting.Contains((title, text, kind)))
            return;

        instance.waiting.Enqueue((title, text, kind));
        // A count of one means the queue was empty and no ShowAll is running. With more, the
        // running one will reach the new note, and a second would move the same card.
        if (instance.waiting.Count == 1)
            instance.Run(instance.ShowAll());
    }

    private IEnumerator<Wait> ShowAll()
    {
        // Only peeked at here and removed after it has slid out, which keeps the queue non-empty
        // for as long as a note is on screen.
        while (waiting.TryPeek(out var note))
        {
            Title.Text = note.Title;
            Message.Text = RichText.Escape(note.Text);
            Icon.Sprite = note.Kind switch { ToastKind.Reminder => ReminderIcon, ToastKind.Link => LinkIcon, _ => ShareIcon };
            var home = Card.AnchoredPosition;
            // A lower Y is further down: from a home of 0 and the default Travel of 300, the card
            // rests at -300 unless PlaceFor moves it.
            var resting = home - new Vector2(0, Travel);
            yield return Tween.MoveAnchoredY(Card, ClearOfPresses.PlaceFor(Card, resting, Gap).Y, SlideSeconds).Eased(Ease.OutBack);

            // What it covered may become pressable while it stays, as a popup beneath closes.
            for (var stayed = 0f; stayed < StaySeconds; stayed += RecheckSeconds)
            {
                yield return Yielders.Get(RecheckSeconds);
                var place = ClearOfPresses.PlaceFor(Card, resting, Gap);
                // Differences of up to one unit are ignored, so the card does not start a new
                // glide for a trifle.
                if (MathF.Abs(place.Y - Card.AnchoredPosition.Y) > 1)
                    Tween.MoveAnchoredY(Card, place.Y, GlideSeconds).Eased(Ease.InOutSine);
            }

            // The last recheck may have just begun a glide, which would pull against the slide
            // home.
            Tween.Cancel(Card);
            yield return Tween.MoveAnchoredY(Card, home.Y, SlideSeconds).Eased(Ease.InBack);
            waiting.Dequeue();
        }

        Owner.Destroy();
        // Cleared so that the next Show places a new toast.
        instance = null;
    }
}
