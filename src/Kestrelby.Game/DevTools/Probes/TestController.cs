/*
 * Offers two keyboard shortcuts for trying out house objects in a running scene. Space fetches the
 * to-do list from the backend, and CompleteFirstOpen then completes its first open item at a price
 * of zero. The visible change waits for the callback of that completion, which runs the task chain
 * and then switches the object's look. E works on its own and copies the camera's rotation to go.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>Space completes the first open task with a random look; E turns an object the way a camera faces.</summary>
public sealed class TestController : SceneComponent
{
    [Authored] public SceneObject? go { get; init; }
    /// <summary>
    /// An unset or destroyed camera falls back to the main one at each read, so the result can
    /// change between frames.
    /// </summary>
    [Authored] public Camera? cam { get => field.IfExists() ?? Camera.Main; init; }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Space))
            Backend.GetUserMetaGameTodo(todo => CompleteFirstOpen(todo?.Items ?? []));
        if (Keyboard.WentDown(Key.E) && go.Exists() && cam.Exists())
            go.Rotation = cam.Owner.Rotation;
    }

    private static void CompleteFirstOpen(List<UserMetaGameTodoItem> items)
    {
        Log.Info(string.Join(", ", items.Select(item => item.Name)));
        // Stops at the first open item: with done, done, open, done, two ids are logged.
        foreach (var done in items.TakeWhile(item => item.Completed))
            Log.Info(done.ItemId);
        // Nothing is completed if all items are done or the house has no object for the open one.
        if (items.Find(item => !item.Completed) is not { } open || HouseHandler.instance.GetObject(open.ItemId) is not { } thing)
            return;

        var type = Chance.Range(1, 3);
        open.Complete(type, priceCoins: 0, _ =>
        {
            // The object may have been destroyed between the request and its answer.
            if (!thing.Exists())
                return;

            var house = HouseHandler.instance;
            house.GetTaskChain(open.TaskId)?.Execute(house.worldTamsa, null, null, PreOrPostTask.Post);
            // The flag is static, so it must be set before the switch below starts the animation.
            if (thing.autoSwitchTypeFromTodo)
                HouseRoomObjectVariant.playFirstAnimation = true;
            thing.SwitchToTypeThroughTaskChainWithAnimation(type);
        });
    }
}
