/*
 * Turns the finger's path over the ring into a spelled word. ClickedBrick starts a swipe, and
 * MovedOver adds a letter or takes the last one back. Both keep two lists in step:
 * selectedBrickLetters, the bricks chosen on the ring, and previewPool, the bricks that spell them
 * in the row above. OnFrame draws the line's loose end and calls Release when the pointer is let
 * go or a release is forced. Release resets the ring, passes the word to Judge and then tests for
 * a win.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.Puzzle.Wheel.Line;

namespace Kestrelby.Game.Puzzle.Wheel;

// The swipe, and the preview row that spells it.
public sealed partial class BrickSpawner
{
    private const float LineDepth = -1;
    private const float SnapDistance = 0.3f;
    private const float PreviewRise = 1.15f;
    private const float PreviewDepth = -1.25f;
    private const float PreviewSeconds = 0.25f;

    private static readonly Vector3 brickOriginalSize = new(0.18f, 0.062f, 0.18f);

    // Small enough for the line to pass a brick on its way to the next but one.
    private static readonly Vector3 SwipeHitSize = new(0.11f, 0.0434f, 0.11f);

    private float previewYPos;
    /// <summary>
    /// A request that the next OnFrame carries out and Release clears.
    /// </summary>
    private bool forceRelease;

    [Authored] public bool extraWordOccupied { get; set; }

    /// <summary>The row above the ring, in the order spelled.</summary>
    public List<BrickLetter> previewPool { get; } = [];

    public List<BrickLetter> selectedBrickLetters { get; } = [];
    public BrickLetter? latestBrickLetter => selectedBrickLetters.LastOrDefault();
    public bool IsSwiping => selectedBrickLetters.Count > 0;

    private Vector3 Finger => gameCamera.ScreenToWorld(Pointer.Position).WithZ(LineDepth);

    protected override void OnFrame()
    {
        if (forceRelease || (IsSwiping && !Pointer.IsHeld))
            Release();
        // Tested afresh, because Release has just emptied the list whose last entry is read below.
        if (!IsSwiping)
            return;

        var latest = OnLine(selectedBrickLetters[^1]);
        // The line's end stays on the latest brick until the finger is more than 0.3 away: at 0.2
        // it sits on the brick, at 0.4 on the finger.
        var end = Vector3.Distance(latest, Finger) > SnapDistance ? Finger : latest;
        LineHandler.Instance.UpdateLatestPosition(end);
        LineHandler.Instance.UpdateColliderPosition(end);
    }

    /// <summary>
    /// Leaving the app in mid-swipe ends the swipe. The |= keeps a request that is already waiting
    /// when the focus changes again.
    /// </summary>
    protected override void OnAppFocus(bool focused) => forceRelease |= IsSwiping && !focused;

    public void ForceRelease() => forceRelease = true;

    public void ClickedBrick(BrickLetter brick)
    {
        if (extraWordOccupied || isShuffling || IsSwiping || handler.playingWinAnimation)
            return;

        Select(brick);
        ResizeHitBoxes(SwipeHitSize);
        LineHandler.Instance.Begin(OnLine(brick), Finger);
    }

    public void MovedOver(BrickLetter brick)
    {
        if (extraWordOccupied || isShuffling || !IsSwiping || brick == selectedBrickLetters[^1])
            return;

        // Going back one brick takes the last letter off: after C, A, T, moving over A leaves C,
        // A, while moving over C changes nothing. The last brick itself was ruled out above, so a
        // chosen brick here means at least two, and [^2] exists.
        if (!selectedBrickLetters.Contains(brick))
            Select(brick);
        else if (brick == selectedBrickLetters[^2])
            DropLastLetter();
        LineHandler.Instance.SetPositions([.. selectedBrickLetters.Select(OnLine), Finger]);
    }

    public void AddPreviewBrick(char letter, bool withAnimation)
    {
        var scale = RingLayout.PreviewScale(previewPool.Count);
        var brick = TakeBrick(letter);
        brick.Lit = true;
        brick.Owner.LocalPosition = new Vector3(0, previewYPos + PreviewRise, PreviewDepth);
        brick.Owner.LocalAngles = new Vector3(Tilt, 0, 0);
        previewPool.Add(brick);
        LayOutPreview(scale, withAnimation);
    }

    public void RemovePreviewBrick(int index)
    {
        previewPool[index].Owner.SetActive(false);
        previewPool.RemoveAt(index);
        LayOutPreview(RingLayout.PreviewScale(previewPool.Count), withAnimation: false);
    }

    public void ClearPreviews()
    {
        previewPool.ForEach(brick => brick.Owner.SetActive(false));
        previewPool.Clear();
    }

    private static Vector3 OnLine(BrickLetter brick) => brick.Owner.Position.WithZ(LineDepth);

    private void Select(BrickLetter brick)
    {
        // The count is read before the brick is added, so the first brick gets place 0.
        brick.SelectAnimation(place: selectedBrickLetters.Count);
        selectedBrickLetters.Add(brick);
        AddPreviewBrick(brick.Letter, withAnimation: true);
    }

    /// <summary>
    /// The last preview brick stands for the last chosen one, so both go together and the lists
    /// stay equally long.
    /// </summary>
    private void DropLastLetter()
    {
        RemovePreviewBrick(previewPool.Count - 1);
        selectedBrickLetters[^1].ReleaseAnimation();
        selectedBrickLetters.RemoveAt(selectedBrickLetters.Count - 1);
    }

    private void Release()
    {
        forceRelease = false;
        Data.Moves++;
        ResizeHitBoxes(brickOriginalSize);
        selectedBrickLetters.ForEach(brick => brick.ReleaseAnimation());
        selectedBrickLetters.Clear();
        LineHandler.Instance.Clear();

        // The word is read from the preview row, and Judge still needs that row to fly or shake
        // its bricks, so it is emptied only afterwards.
        Judge(string.Concat(previewPool.Select(brick => brick.Letter)));
        // Only the list is emptied. Unlike in ClearPreviews the bricks stay switched on, as they
        // are still flying or playing their wrong-word animation.
        previewPool.Clear();
        CheckIfWon(withEncourage: true);
    }

    private void ResizeHitBoxes(Vector3 size) => answerPool.ForEach(brick => brick.hitBox.Size = size);

    /// <summary>
    /// Each X depends on the length of the row, so a change of one letter places all the bricks
    /// anew. They jump to their places; only the scale is animated.
    /// </summary>
    private void LayOutPreview(float scale, bool withAnimation)
    {
        foreach (var (i, brick) in previewPool.Index())
        {
            // Stops a scaling begun for an earlier letter, which would otherwise carry on towards
            // the old size.
            Tween.Cancel(brick);
            brick.Owner.LocalPosition = brick.Owner.LocalPosition with { X = RingLayout.PreviewX(i, previewPool.Count, scale) };
            if (withAnimation)
                Tween.Scale(brick, scale, PreviewSeconds).Eased(Ease.OutBack);
            else
                brick.Owner.LocalScale = new Vector3(scale);
        }
    }
}
