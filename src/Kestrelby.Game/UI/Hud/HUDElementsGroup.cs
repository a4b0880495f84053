/*
 * Closes the gaps that hidden elements leave along one axis. OnCreated sorts the child elements
 * once by position; UpdateElements pauses, lets CloseGaps start the moves, and reports after the
 * slide time, or at once if nothing had to move.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Hud;

/// <summary>Slides visible elements into the places of hidden ones, whose hide offsets point across its axis.</summary>
public sealed class HUDElementsGroup : SceneComponent
{
    private const float PauseSeconds = 0.1f;
    private const float SlideSeconds = 0.15f;

    private List<HUDElement> hudElements = [];

    public enum Alignment
    {
        /// <summary>
        /// Elements keep the order in which they were found, as OrderBy is stable on equal keys,
        /// and they close up along Y.
        /// </summary>
        Custom,
        Horizontal,
        Vertical,
    }

    [Authored] public Alignment alignment { get; init; } = Alignment.Horizontal;

    protected override void OnCreated() => hudElements =
    [
        .. GetComponentsInChildren<HUDElement>().OrderBy(element => alignment switch
        {
            Alignment.Horizontal => element.Owner.Position.X,
            Alignment.Vertical => element.Owner.Position.Y,
            _ => 0,
        }),
    ];

    /// <summary>Runs on tweens, so that it also ends when the HUD is switched off meanwhile.</summary>
    public void UpdateElements(Action? onComplete) => Tween.After(this, PauseSeconds, () =>
    {
        if (CloseGaps())
            Tween.After(this, SlideSeconds, () => onComplete?.Invoke());
        else
            onComplete?.Invoke();
    });

    private bool CloseGaps()
    {
        var slots = new Queue<Vector2>();
        var moved = false;
        foreach (var element in hudElements.Where(element => element.Exists()))
        {
            if (element.Visible && slots.Count == 0)
                continue;

            // From the first gap on, each element gives up its place and a visible one takes the
            // oldest free place. With A hidden and B and C visible at X 0, 10 and 20, B moves to 0
            // and C to 10.
            slots.Enqueue(element.RectTransform.AnchoredPosition);
            if (!element.Visible)
                continue;

            var slot = slots.Dequeue();
            moved = true;
            if (alignment == Alignment.Horizontal)
                Tween.MoveAnchoredX(element, slot.X, SlideSeconds);
            else
                Tween.MoveAnchoredY(element, slot.Y, SlideSeconds);
        }

        return moved;
    }
}
