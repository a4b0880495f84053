using Kestrelby.Game.House.Toasts;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The to-do list, the chooser for a task and for a change of mind, a toast and the interlude.</summary>
public sealed class RenovationTour : Tour
{
    protected override void Walk()
    {
        Game.EnterHouseAt("livingroom_sofa", spareStars: 3);
        Snap("house");
        Game.Tap("HUD/Todo");
        Snap("todo", afterSeconds: 1.5);
        Game.Tap("Pay");
        Snap("paying", afterSeconds: 0.7);
        Game.UntilPressable("Choice2");
        Game.Wait(1);
        Game.Tap("Choice2");
        Snap("chooser", afterSeconds: 0.9);
        Game.Tap("Confirm");
        new Renovator(Game).Settle();

        NewTasksManager.instance!.CheckForNewTasks(checkOnlyForAvatars: false);
        Snap("toast", afterSeconds: 1.5);
        Game.Wait(4);
        Game.Hold(TaskShortcut.PointOf("livingroom_sofa"), 1);
        Snap("change", afterSeconds: 1.5);
        Game.Drag(new(900, 350), new(600, 350), new(300, 350));
        Snap("exclusive", afterSeconds: 1);
        Game.Tap("Cancel");
        Game.Wait(1);

        UIHandler.Instance.TimePass.RunTimePass(null, LaterTextTypes.SomeHoursLater, SomeTimeLaterLength.Normal);
        Snap("time-pass", afterSeconds: 1);
    }
}
