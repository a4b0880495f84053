/*
 * Scales the to-do button's badge in and out. Both directions first cancel the badge's running
 * tween, so that the latest call decides how it ends up.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Hud;

namespace Kestrelby.Game.House.Toasts;

/// <summary>Shows and hides the badge on the to-do button.</summary>
public sealed class TodoIconController : SceneComponent
{
    private const float Seconds = 0.5f;

    [Authored] public required SceneObject notificationIcon { get; init; }

    /// <summary>The badge of the HUD's to-do button, when it has one.</summary>
    public static TodoIconController? Of(HouseHUD hud) => hud.todo.IfExists()?.GetComponent<TodoIconController>();

    public void ShowNotification()
    {
        Tween.Cancel(notificationIcon);
        notificationIcon.SetActive(true);
        Tween.Scale(notificationIcon, 1, Seconds);
    }

    public void HideNotifications()
    {
        Tween.Cancel(notificationIcon);
        // The badge stays active through the delay and the shrinking, about one second in all;
        // switching it off at once would cut the animation short.
        Tween.Scale(notificationIcon, 0, Seconds).Delay(Seconds).OnComplete(() => notificationIcon.SetActive(false));
    }

    public void CheckForNotifications()
    {
        if (notificationIcon.ActiveSelf)
            HideNotifications();
    }
}
