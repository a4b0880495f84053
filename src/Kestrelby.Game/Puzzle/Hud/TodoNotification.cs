/*
 * Tells the player at the start of a level which task comes next and how many stars it still
 * takes. Each Show starts Notify afresh: it waits a second, fetches the task list if none is held,
 * picks the cheapest task, fills in the texts, and slides the panel in and later out. The list is
 * kept between calls, while the star balance is read anew each time.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.Puzzle.Hud;

/// <summary>A panel that slides in at the start of a level with the next task, and a badge when a task can be afforded.</summary>
public sealed class TodoNotification : SceneComponent
{
    private const float HiddenX = 450;
    private const float SlideSeconds = 1;
    private const float BadgeSeconds = 0.4f;
    private const float ShownSeconds = 3;

    private static readonly Curve SmoothStep = new((0, 0), (1, 1));

    /// <summary>
    /// Null until a list has arrived. A null answer leaves it so, and the next Show asks again.
    /// </summary>
    private UserMetaGameTodo? todoList;
    private FrameTask? showing;

    [Authored] public required UiRect todoTaskParent { get; init; }
    [Authored] public required UiRect finishedTaskParent { get; init; }
    [Authored] public required SceneObject finishedTaskObject { get; init; }
    [Authored] public required UiText taskText { get; init; }
    [Authored] public required UiText starsText { get; init; }

    public void Show()
    {
        // An earlier run may still be waiting to slide the panel out, which would cut the new
        // showing short.
        showing?.Stop();
        showing = Run(Notify());
    }

    private IEnumerator<Wait> Notify()
    {
        yield return Yielders.Get(SlideSeconds);
        if (todoList is null)
        {
            // The list itself may come back null, so a separate flag tells that the answer is in.
            var answered = false;
            Backend.GetUserMetaGameTodo(list => (todoList, answered) = (list, true));
            yield return Wait.Until(() => answered);
        }

        var cheapest = todoList?.Items.MinBy(task => task.StarsPrice);
        // With no task the price is null, the comparison is false, and the badge stays off.
        finishedTaskObject.SetActive(cheapest?.StarsPrice <= CurrencyManager.Stars);
        taskText.Text = cheapest is null ? GameHandler.Get("Puzzle/CollectStars") : RichText.Escape(cheapest.Name);
        // The stars shown are capped at the price: for a task of 5 stars, a balance of 3 reads 3/5
        // and a balance of 8 reads 5/5.
        starsText.Text = cheapest is null
            ? $"{CurrencyManager.Stars}"
            : $"{Math.Min(CurrencyManager.Stars, cheapest.StarsPrice)}/{cheapest.StarsPrice}";

        Slide(0, badgeScale: 1);
        // The wait starts together with the slide in, which takes one of these three seconds, so
        // the panel rests in place for about two.
        yield return Yielders.Get(ShownSeconds);
        Slide(HiddenX, badgeScale: 0);
    }

    private void Slide(float x, float badgeScale)
    {
        Tween.MoveAnchoredX(todoTaskParent, x, SlideSeconds).Eased(SmoothStep);
        Tween.Scale(finishedTaskParent, badgeScale, BadgeSeconds).Eased(SmoothStep);
    }
}
