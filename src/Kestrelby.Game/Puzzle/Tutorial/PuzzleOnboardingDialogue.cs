namespace Kestrelby.Game.Puzzle.Tutorial;

/// <summary>One step of the puzzle tutorial: a panel that slides in and waits for a tap or for an answer.</summary>
public sealed class PuzzleOnboardingDialogue : SceneComponent
{
    private const float OffScreenX = 2000;
    private const float SlideSeconds = 0.5f;

    /// <summary>World units kept between the panel and the tiles.</summary>
    private const float Gap = 0.2f;

    /// <summary>How far the panel's button hangs below it, in world units.</summary>
    private const float ButtonHang = 0.6f;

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
        StandClear(tutorial.basePuzzleHandler);
        Tween.MoveLocalX(DialogueBG, 0, SlideSeconds).From(OffScreenX).Eased(Ease.InOutSine).OnComplete(() =>
        {
            arrived();
            if (showHand)
                tutorial.ShowHand(handWordIndex);
        });
    }

    /// <summary>The gnome speaks of the letters in the grid, and of one he has just revealed there: his panel never covers a
    /// tile. It goes under the grid when there is room above the wheel's letters, and over it otherwise.</summary>
    private void StandClear(BasePuzzleHandler level)
    {
        var tiles = level.answerSpawner.activePool.Where(tile => tile.Owner.ActiveInHierarchy).Select(tile => tile.spriteRenderer);
        if (DialogueBG.Rect is not { } panel || WorldArea(tiles) is not { } grid)
            return;

        var area = panel.Bounds.Transformed(DialogueBG.LocalToWorld);
        if (!area.Overlaps(grid))
            return;

        var below = grid.Bottom - Gap - area.Top;
        var wheel = WorldArea(level.brickSpawner.activePool.Where(brick => brick.Owner.ActiveInHierarchy)
            .SelectMany(brick => brick.GetComponentsInChildren<SpriteRenderer>()));
        var fitsBelow = wheel is not { } letters || area.Bottom + below - ButtonHang - Gap > letters.Top;
        DialogueBG.Position += new Vector3(0, fitsBelow ? below : grid.Top + Gap - area.Bottom, 0);
    }

    private static Rect? WorldArea(IEnumerable<SpriteRenderer> parts) =>
        parts.Select(part => part.Bounds).Aggregate((Rect?)null, (all, one) => all?.Union(one) ?? one);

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
