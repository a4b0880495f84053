/*
 * Pays for the sofa task, chooses a look and then changes it, before showing a toast, three tools
 * and the time-pass interlude. The first half goes by taps, as a player would; toast, tools and
 * interlude are started directly through their handlers. Each effect is waited out so that it does
 * not run into the next picture.
 */
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Stagecraft;
using Kestrelby.Game.House.Toasts;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The to-do list, the chooser for a task and for a change of mind, a toast, the tools and the interlude.</summary>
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

        // An earlier toast must be gone, so that the picture shows the one asked for next.
        Game.Until(() => Stage.FindComponent<PopupNewTaskController>() is null);
        NewTasksManager.instance!.CheckForNewTasks(checkOnlyForAvatars: false);
        Snap("toast", afterSeconds: 1.5);
        Game.Wait(4);
        Game.Hold(TaskShortcut.PointOf("livingroom_sofa"), 1);
        Snap("change", afterSeconds: 1.5);
        // Pulls the row 600 to the left, from x 900 to 300, at a constant height.
        Game.Drag(new(900, 350), new(600, 350), new(300, 350));
        Snap("exclusive", afterSeconds: 1);
        Game.Tap("Cancel");
        Game.Wait(1);

        foreach (var tool in new[] { "broom", "brush", "hammer" })
            ShowTool(tool);

        UIHandler.Instance.TimePass.RunTimePass(null, LaterTextTypes.SomeHoursLater, SomeTimeLaterLength.Normal);
        Snap("time-pass", afterSeconds: 1);
        Game.Until(() => !UIHandler.Instance.TimePass.Owner.ActiveSelf);
    }

    private void ShowTool(string name)
    {
        var tools = Stage.FindComponent<ToolSystem>()!;
        var floor = HouseHandler.instance.GetObject("livingroom_floor")!.Owner;
        // Await turns the loader's callback into a plain result, so the template is at hand before
        // the animation starts.
        var template = Game.Await<Template?>(found =>
            AssetBundleLoader.LoadAsset("scenes/map", $"tools/{name}", useActiveVariant: false, found));
        var done = false;
        // The floor is given twice, as two targets in the same place, and the callback sets the
        // flag that the wait below watches.
        tools.ToolAnimation(() => done = true, template!, [floor, floor]);
        Snap(name, afterSeconds: 0.5);
        Game.Until(() => done);
        // Without fading the tool is not left lingering in the next one's picture.
        tools.RemoveTools(null, withFading: false);
    }
}
