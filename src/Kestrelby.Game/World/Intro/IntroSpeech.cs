/*
 * Shows the intro's captions one at a time over a shared backdrop, moving on with the player's
 * presses. Speak runs part 1, waits until IntroHandler allows part 3, then runs that; Show counts
 * each finished caption in the handler's stopIndex, on which the pictures wait in turn.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.UI.Widgets.Writing;

namespace Kestrelby.Game.World.Intro;

/// <summary>The caption side of the intro: a press finishes the typing of a caption, and the next one moves on.</summary>
public sealed class IntroSpeech : SceneComponent, IPointerPress
{
    private const float FadeSeconds = 0.5f;

    private bool pressed;

    /// <summary>
    /// Set by IntroHandler once part 2 has been held, and cleared when its scene is created, since
    /// a static value would otherwise last into the next viewing.
    /// </summary>
    public static bool canContinueToPart3 { get; set; }

    /// <summary>The captions' backdrop.</summary>
    [Authored] public required UiImage sr { get; init; }

    [Authored] public required IntroHandler introHandler { get; init; }
    [Authored] public required UiText clickText { get; init; }
    [Authored] public RichTextWriter[] textsPart1 { get; init; } = [];

    /// <summary>Never shown: the second part is told by its pictures.</summary>
    [Authored] public RichTextWriter[] textsPart2 { get; init; } = [];

    [Authored] public RichTextWriter[] textsPart3 { get; init; } = [];
    [Authored] public float startDelay { get; init; } = 2;

    protected override void OnFirstFrame() => Run(Speak());

    public void OnPointerDown(PointerEvent pointer) => pressed = true;

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    private IEnumerator<Wait> Speak()
    {
        (sr.Color, clickText.Alpha) = (Color.White.WithAlpha(0), 0);
        // The second part is hidden here too, as no later step touches it.
        foreach (var caption in textsPart1.Concat(textsPart2).Concat(textsPart3))
            caption.Owner.SetActive(false);
        yield return Yielders.Get(startDelay);
        yield return Wait.For(Show(textsPart1));
        yield return Wait.Until(() => canContinueToPart3);
        yield return Wait.For(Show(textsPart3));
    }

    private IEnumerator<Wait> Show(RichTextWriter[] captions)
    {
        yield return Tween.Alpha(sr, 1, FadeSeconds);
        clickText.Alpha = 1;
        foreach (var caption in captions)
        {
            caption.Owner.SetActive(true);
            yield return NextPress();
            // A press while the caption is still being written only completes it, so such a
            // caption takes two presses and a finished one takes one.
            while (caption.loop)
            {
                caption.CompleteWriting();
                yield return NextPress();
            }

            introHandler.stopIndex++;
            yield return Wait.NextFrame;
            caption.Owner.SetActive(false);
        }

        clickText.Alpha = 0;
        yield return Tween.Alpha(sr, 0, FadeSeconds);
    }

    /// <summary>
    /// Clearing the flag first makes the wait need a new press; one made during a fade or for the
    /// previous caption does not count.
    /// </summary>
    private Wait NextPress()
    {
        pressed = false;
        return Wait.Until(() => pressed);
    }
}
