/*
 * Checks two data holders of the story: the asset that takes over a task's values, and the scene
 * reference that finds its object by activity.
 */
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Chains.Cast;

namespace Kestrelby.Game.Tests.Story;

public sealed class TaskAssetTests
{
    [Fact]
    public void AnAssetTakesATasksValuesAndSharesItsLists()
    {
        var task = new WorldTamsaTask { taskName = "Sweep", EnableTools = true, ZoomAmount = 5, ShowNameInputPopup = true };
        var asset = new WorldTamsaTaskScriptableObject();

        asset.SetValues(task);

        Assert.Equal(("Sweep", 5, true), (asset.taskName, asset.ZoomAmount, asset.ShowNameInputPopup));
        // The nested task is shared and not copied, so a change made through the asset also shows
        // in the task.
        Assert.Same(task.CharacterTask, asset.CharacterTask);
    }

    [Fact]
    public void AReferenceFindsItsObjectOnlyWhileThatIsActive() => TestGame.Play(
        _ =>
        {
            var thing = new SceneObject("Thing");
            var reference = new SceneReference(thing);
            Assert.Same(thing, reference.GameObject);

            thing.SetActive(false);

            Assert.False(reference.GameObject.Exists());
            // Switching the object off hides it from the reference only; the lookup by id still
            // returns the same object.
            Assert.Same(thing, CharacterTask.GetObjectById(thing.InstanceId));
        },
        TestGame.NoScene);
}
