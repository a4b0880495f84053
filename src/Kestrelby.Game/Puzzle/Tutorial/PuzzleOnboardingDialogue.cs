namespace Kestrelby.Game.Puzzle.Tutorial;

/// <summary>One step of the puzzle tutorial: a panel that slides in and waits for a tap or for an answer.</summary>
public sealed class PuzzleOnboardingDialogue : SceneComponent
{
    private const float OffScreenX = 2000;
    private const float SlideSeconds = 0.5f;

    private PuzzleOnboarding? onboarding;
    private bool finished;

    [Authored] public PuzzleOnboardingDialogue? nextDialogue { get; init; }
    [Authored] public required SceneObject DialogueBG { get; init; }
    [Authored] public Listeners OnActiveEvent { get; init; } = new();
    [Authored] public bool IsWordDependent { get; init; }
    [Authored] public int ThisWordIndex { get; init; }
    [Authored] public bool showHand { get; init; }
    [Authored] public int handWordIndex { get; init; }

    protected override void OnFrame()
    {
        if (!IsWordDependent || finished || !onboarding.Exists() || onboarding.IsSliding)
            return;

        var level = onboarding.basePuzzleHandler;
        if (level.activeWords.ElementAtOrDefault(ThisWordIndex) is { } word && level.completedWords.Contains(word))
            FinishStep();
    }

    public void ShowDialogue(PuzzleOnboarding tutorial, Action arrived)
    {
        Owner.SetActive(true);
        onboarding = tutorial;
        OnActiveEvent.Invoke();
        Tween.MoveLocalX(DialogueBG, 0, SlideSeconds).From(OffScreenX).Eased(Ease.InOutSine).OnComplete(() =>
        {
            arrived();
            if (showHand)
                tutorial.ShowHand(handWordIndex);
        });
    }

    public Tween SlideOut() => Tween.MoveLocalX(DialogueBG, -OffScreenX, SlideSeconds).Eased(Ease.InOutSine);

    public void FinishStep()
    {
        if (!onboarding.Exists())
            return;

        Log.Info(onboarding.Owner.Name);
        onboarding.NextDialogue();
        finished = true;
    }
}
