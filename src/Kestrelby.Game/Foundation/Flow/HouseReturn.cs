/*
 * Runs the steps that follow a puzzle in a fixed order: it waits for the room objects, adds the
 * custom items, puts the camera on the host, resets the interface, reloads the isometric world,
 * halts the characters, and only then lets the map sprite job start and begins onboarding. The
 * lookups allow for missing objects, since the polls before them give up after a time.
 */
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Streaming;
using Kestrelby.Game.House.View;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.Foundation.Flow;

/// <summary>Makes the house ready to be seen again after a puzzle, while the transition panel still covers it.</summary>
internal static class HouseReturn
{
    private const float CameraZ = -10;
    /// <summary>
    /// Counted for each poll on its own, so the two together can take about 40 seconds.
    /// </summary>
    private const float LongestWaitSeconds = 20;

    public static IEnumerator<Wait> Prepare()
    {
        yield return Yielders.Get(1);
        yield return PollForAWhile(1, "room objects", HouseRoomObjectPrefab.AllLoaded);
        if (MetaGameManager.instance.IfExists() is { } house)
        {
            yield return house.Run(house.AddCustomItems());
            Log.Guard(() => ShowHostAt(house.CurrentRoomObject));
        }

        GameManager.UpdateUIToCurrentScene();
        yield return PollForAWhile(0.1f, "IsoWorld", () => Stage.FindComponent<IsoWorld>() is not null);
        Stage.FindComponent<IsoWorld>()?.Reload();
        foreach (var character in Stage.FindComponents<WorldCharacter>())
        {
            character.GetComponent<NavigationAgent>()?.Stop();
            character.SetSingleTrigger("Idle");
        }

        MapSpriteJob.AllowStart();
        yield return Yielders.Get(1);
        yield return Wait.For(MapSpriteJob.WaitForLoads());
        yield return Wait.For(MapSpriteJob.WaitForStart());
        MetaGameManager.instance.IfExists()?.StartOnboarding();
    }

    private static void ShowHostAt(HouseRoomObject? current)
    {
        // The move comes first, as the camera is then placed by the host's position.
        current.IfExists()?.MoveTamsaToObject();
        if (HouseHandler.instance.IfExists()?.worldTamsa.IfExists() is { } host)
            HouseWorldCamera.instance.IfExists()?.Owner.Position = host.Owner.Position.WithZ(CameraZ);
    }

    // A house with something missing is better than a panel that never lifts.
    private static Wait PollForAWhile(float seconds, string awaited, Func<bool> ready)
    {
        var deadline = Time.Now + LongestWaitSeconds;
        return Yielders.Poll(seconds, () =>
        {
            // Readiness is asked before the deadline is looked at, so a late success isn't logged
            // as pending; after the deadline the answer is true all the same, and the caller goes
            // on.
            if (ready())
                return true;
            Log.Info($"Pending {awaited}");
            return Time.Now >= deadline;
        });
    }
}
