/*
 * Works out the normalized position that brings a child of the content into place, and moves the
 * view there over a number of seconds. The overloads that take a caller run the plain ones as a
 * task on that component. Both directions share one loop, and differ only in the axis and the
 * function that finds the target.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Scrolls a view to one of its content's children.</summary>
public static class ScrollViewExtension
{
    public static FrameTask ScrollVerticalTo(
        this UiScrollView view, SceneComponent caller, int itemId, float offset, float duration) =>
        caller.Run(view.ScrollVerticalTo(itemId, offset, duration));

    public static IEnumerator<Wait> ScrollVerticalTo(this UiScrollView view, int itemId, float offset, float duration) =>
        Scroll(view, Vector2.UnitY, () => view.GetItemVerticalNormilizedPosition(itemId, offset), duration);

    public static FrameTask ScrollHorizontalTo(
        this UiScrollView view, SceneComponent caller, int itemId, float offset, float duration) =>
        caller.Run(view.ScrollHorizontalTo(itemId, offset, duration));

    public static IEnumerator<Wait> ScrollHorizontalTo(this UiScrollView view, int itemId, float offset, float duration) =>
        Scroll(view, Vector2.UnitX, () => view.GetItemHorizontalNormilizedPosition(itemId, offset), duration);

    /// <summary>
    /// The share is turned round, so that 1 stands for no distance and 0 for the whole slack. With
    /// 600 of slack, a child at Y -300 gives 0.5, and an offset of 60 makes it 0.6.
    /// </summary>
    public static float GetItemVerticalNormilizedPosition(this UiScrollView view, int itemId, float offset) =>
        1 - Maths.Clamp01(Math.Abs(Share(PlaceOf(view, itemId).Y + offset, Slack(view).Y)));

    public static float GetItemHorizontalNormilizedPosition(this UiScrollView view, int itemId, float offset) =>
        Maths.Clamp01(Share(PlaceOf(view, itemId).X - offset, Slack(view).X));

    private static Vector3 PlaceOf(UiScrollView view, int itemId) => view.Content.Owner.Children[itemId].LocalPosition;

    private static Vector2 Slack(UiScrollView view) => view.Content.Size - view.RequireComponent<UiRect>().Size;

    /// <summary>
    /// Content as large as the view has nowhere to scroll; zero avoids the division and becomes 1
    /// vertically and 0 horizontally.
    /// </summary>
    private static float Share(float distance, float slack) => slack == 0 ? 0 : distance / slack;

    // The target is asked for only after the first wait, when the content has been laid out.
    private static IEnumerator<Wait> Scroll(UiScrollView view, Vector2 axis, Func<float> findTarget, float duration)
    {
        yield return Yielders.EndOfFrame;
        var target = findTarget();
        var distance = Math.Abs(target - Position());
        var end = Time.Now + duration;
        do
        {
            // A constant speed that covers the distance in the duration; without a duration the
            // first step covers it whole.
            var step = duration > 0 ? distance / duration * Time.Delta : distance;
            view.NormalizedPosition = axis * Maths.MoveTowards(Position(), target, step);
            yield return Yielders.EndOfFrame;
        }
        while (Time.Now < end);
        yield return Wait.NextFrame;

        float Position() => Vector2.Dot(view.NormalizedPosition, axis);
    }
}
