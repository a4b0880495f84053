/*
 * Loads the toast template from its bundle on the first frame, then places it under the new-tasks
 * manager's object and gives it the first item of the current to-do list.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Toasts;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Announces the first open task on the house's quiet form of the new-task toast.</summary>
public sealed class QuietToastExhibit : SceneComponent
{
    private const string Bundle = "scenes/map";
    private const string Toast = "todo/quiet-toast";

    protected override void OnFirstFrame() =>
        AssetBundleLoader.LoadAsset<Template>(Bundle, Toast, useActiveVariant: false, template =>
        {
            // Checked once the load has answered: without a template, a manager or a task, nothing
            // is shown.
            if (template is null || !NewTasksManager.instance.Exists()
                || Backend.CurrentTodoList?.Items.FirstOrDefault() is not { } task)
                return;

            var toast = template.Instantiate<PopupNewTaskController>(NewTasksManager.instance.Owner);
            toast.Set(task, playAfterSet: true, null);
        });
}
