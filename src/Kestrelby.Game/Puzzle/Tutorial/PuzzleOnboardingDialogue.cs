using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Widgets.Fitting;

namespace Kestrelby.Game.Puzzle.Tutorial;

/// <summary>One step of the puzzle tutorial: a panel that slides in and waits for a tap or for an answer.</summary>
public sealed class PuzzleOnboardingDialogue : SceneComponent
{
    private const float SlideSeconds = 0.5f;

    /// <summary>Screen units kept between the gnome's panel and the tiles above it, and the wheel's letters below it.</summary>
    private const float Gap = 24;

    /// <summary>Frames on which the panel measures itself again once shown: the first lays out the panel that it is about to
    /// measure.</summary>
    private const int PlacingFrames = 2;

    private PuzzleOnboarding? onboarding;
    private bool finished;
    private bool activated;
    private float? restingY;
    private int placingFrames;
    private Vector2 placedFor;

    [Authored] public PuzzleOnboardingDialogue? nextDialogue { get; init; }
    [Authored] public required SceneObject DialogueBG { get; init; }
    [Authored] public Listeners OnActiveEvent { get; init; } = new();
    [Authored] public bool IsWordDependent { get; init; }
    [Authored] public int ThisWordIndex { get; init; }
    [Authored] public bool showHand { get; init; }
    [Authored] public int handWordIndex { get; init; }

    private float OffScreenX => OffScreen.X(Owner);

    protected override void OnFrame()
    {
        if (Screen.Size != placedFor)
            (placedFor, placingFrames) = (Screen.Size, PlacingFrames);
        if (placingFrames > 0 && onboarding.Exists())
        {
            placingFrames--;
            StandClearOfTiles(onboarding.basePuzzleHandler);
        }

        if (!IsWordDependent || finished || !onboarding.Exists() || onboarding.IsSliding)
            return;

        var level = onboarding.basePuzzleHandler;
        if (level.activeWords.ElementAtOrDefault(ThisWordIndex) is { } word && level.completedWords.Contains(word))
            FinishStep();
    }

    /// <summary>Runs the step's own settings, such as letting a word be swiped, once, and ahead of its panel when called early.</summary>
    public void Activate()
    {
        if (!activated)
            OnActiveEvent.Invoke();
        activated = true;
    }

    public void ShowDialogue(PuzzleOnboarding tutorial, Action arrived)
    {
        Owner.SetActive(true);
        onboarding = tutorial;
        (placedFor, placingFrames) = (Screen.Size, PlacingFrames);
        Activate();

        // A step shown again, as the booster's is for each new booster, sets itself up again.
        activated = false;
        Tween.MoveLocalX(DialogueBG, 0, SlideSeconds).From(OffScreenX).Eased(Ease.InOutSine).OnComplete(() =>
        {
            arrived();
            if (showHand)
                tutorial.ShowHand(handWordIndex);
        });
    }

    /// <summary>The gnome speaks of the tiles, and of one he has just filled in, so his panel, the gnome and the button
    /// included, stands below the grid; never higher than where it was put, nor down onto a letter of the wheel.</summary>
    /// <remarks>It works in the step's own space, where y runs upwards, from where the panel rests once it has slid in.</remarks>
    private void StandClearOfTiles(BasePuzzleHandler level)
    {
        if (DialogueBG.GetComponent<UiRect>() is not { } panel || Owner.GetComponent<UiRect>() is not { } space
            || level.gameCamera.IfExists() is not { } camera)
            return;

        restingY ??= panel.AnchoredPosition.Y;
        if (WorldArea(space, camera, level.answerSpawner.activePool.Select(tile => tile.spriteRenderer)) is not { } grid)
            return;

        var slid = new Vector2(DialogueBG.LocalPosition.X, panel.AnchoredPosition.Y - restingY.Value);
        Rect Resting(UiRect part) => Local(space, part.ScreenBounds()) is var now ? new(now.Min - slid, now.Size) : default;

        // The gnome stands at the panel's left end, beside the grid, and his picture's box is wider than he is; only the
        // panel and its button are kept off the tiles.
        var body = panel.GetComponentsInChildren<UiButton>().Select(button => button.GetComponent<UiRect>()).OfType<UiRect>()
            .Append(panel).Select(Resting).ToList();
        var parts = panel.GetComponentsInChildren<UiRect>().Select(Resting).ToList();

        // Below, what the step asks for: the letters on the ring (not those flying up to their tiles) and the boosters.
        var below = level.brickSpawner.activePool.Where(brick => brick.canCollideWithLine)
            .Select(brick => WorldArea(space, camera, [brick.meshRenderer])).OfType<Rect>()
            .Concat(Stage.FindComponents<BoosterButton>().Select(booster => booster.GetComponent<UiRect>()).OfType<UiRect>()
                .Select(booster => Local(space, booster.ScreenBounds())))
            .ToList();

        var down = 0f;
        foreach (var part in body.Where(part => Across(part, grid)))
            down = MathF.Max(down, part.Top - (grid.Bottom - Gap));
        foreach (var part in parts)
        {
            foreach (var obstacle in below.Where(obstacle => Across(part, obstacle) && obstacle.Top < part.Top))
                down = MathF.Min(down, MathF.Max(0, part.Bottom - (obstacle.Top + Gap)));
        }

        panel.AnchoredPosition = panel.AnchoredPosition with { Y = restingY.Value - down };
    }

    private static bool Across(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right;

    private static Rect Local(UiRect space, Rect onScreen) =>
        Rect.FromCorners(space.ScreenToLocal(onScreen.Min), space.ScreenToLocal(onScreen.Max));

    /// <summary>The rectangle, in the step's space, round the shown pictures of the puzzle's world.</summary>
    private static Rect? WorldArea(UiRect space, Camera camera, IEnumerable<SpriteRenderer> pictures)
    {
        Rect? area = null;
        foreach (var picture in pictures)
        {
            if (!picture.Exists() || !picture.Owner.ActiveInHierarchy || picture.Bounds is { IsEmpty: true })
                continue;

            var (world, depth) = (picture.Bounds, picture.Owner.Position.Z);
            var onScreen = Rect.FromCorners(camera.WorldToScreen(world.Min.WithZ(depth)).XY(), camera.WorldToScreen(world.Max.WithZ(depth)).XY());
            area = area?.Union(Local(space, onScreen)) ?? Local(space, onScreen);
        }

        return area;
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
