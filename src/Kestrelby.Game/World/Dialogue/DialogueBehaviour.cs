/*
 * Moves one box through the panels listed in dialogue, with i as the current one. ShowDialogue
 * brings the box in for the first panel, and NextDialogue runs Step, which slides it out to the
 * left, swaps the panel while it is away and slides it in from the right. The flags and events are
 * read from the DialogueBehaviour on the panel itself, so every entry in the list needs one.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>A box that slides through a series of panels. Each panel has one too, for its flags and events.</summary>
public sealed class DialogueBehaviour : SceneComponent
{
    private const float OffScreenX = 2000;
    private const float SlideSeconds = 0.25f;
    private const float SwapSeconds = 0.2f;

    private FrameTask? stepping;

    [Authored] public List<SceneObject> dialogue { get; init; } = [];
    [Authored] public bool delay { get; init; }
    [Authored] public bool last { get; init; }
    [Authored] public bool early { get; init; }
    [Authored] public bool ignoreSecondEarly { get; init; }
    [Authored] public Listeners earlyEvent { get; init; } = new();
    [Authored] public Listeners Event { get; init; } = new();

    public int i { get; private set; }

    private DialogueBehaviour Panel => dialogue[i].RequireComponent<DialogueBehaviour>();

    public void ShowDialogue(float showDelay) => Run(Show(showDelay));

    /// <summary>A second tap while the box is on its way is ignored.</summary>
    public void NextDialogue(float delay)
    {
        if (stepping is not { IsDone: false })
            stepping = Run(Step(delay));
    }

    public void HideDialogue() => Tween.MoveLocalX(this, -OffScreenX, SlideSeconds);

    public void ChangeY(float newY) => Owner.LocalPosition = Owner.LocalPosition with { Y = newY };

    private IEnumerator<Wait> Show(float showDelay)
    {
        yield return Yielders.Get(showDelay);
        // ignoreSecondEarly is not consulted here; it holds back the early event only when Step
        // reaches the panel.
        if (Panel.early)
            Panel.earlyEvent.Invoke();
        SlideIn();
        AudioHandler.Instance.PlayTalkSlideInSound();
    }

    private IEnumerator<Wait> Step(float pause)
    {
        HideDialogue();
        yield return Yielders.Get(SwapSeconds);
        // This is still the panel being left, since i has not moved yet. Its event therefore runs
        // before its own optional pause and before it is hidden.
        Panel.Event.Invoke();
        if (Panel.delay)
            yield return Yielders.Get(pause);

        dialogue[i].SetActive(false);
        // At the end i stays on the last panel and the box stays off screen.
        if (Panel.last || i + 1 == dialogue.Count)
            yield break;

        dialogue[++i].SetActive(true);
        if (Panel.early && !Panel.ignoreSecondEarly)
            Panel.earlyEvent.Invoke();
        SlideIn();
    }

    private void SlideIn() => Tween.MoveLocalX(this, 0, SlideSeconds).From(OffScreenX);
}
