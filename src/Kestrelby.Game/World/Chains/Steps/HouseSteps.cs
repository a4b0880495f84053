/*
 * Carries out the story steps that change the house, direct other characters, save values or start
 * another chain. How a step ends differs: the tool steps hand a callback to the house manager,
 * DirectCast completes only if told to wait, and StartChain completes at once. WritePreference and
 * CompleteItem do their work without touching the run's completion.
 */
using System.Globalization;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>The steps of a story that act on the house, the other characters and what is saved.</summary>
internal static class HouseSteps
{
    public static void UseTools(TaskRun run)
    {
        var task = run.Task;
        if (task.Tiles.Count == 0)
        {
            // The tiles are made once and kept on the task, so a later use finds them there. A
            // place that cannot be found gives null, which OfType drops.
            task.Tiles = [.. task.TilePlaces.Select(place => place.FindSight()).OfType<Vector3>()
                .Select(point => new SceneObject("Tile") { Position = point })];
        }

        WorldManager.MetaGameManager.UseTools(task, run.CompleteUnlessTimed);
    }

    public static void RemoveTools(TaskRun run) => WorldManager.MetaGameManager.RemoveTools(run.Task, run.CompleteUnlessTimed);

    public static IEnumerator<Wait> DirectCast(TaskRun run)
    {
        // Every part is started before any is waited for, so the characters act at the same time.
        var parts = run.Task.CharacterTask.ConvertAll(part => run.Chain.Run(part.Execute(() =>
        {
            if (part.RemoveCharacterOnComplete)
                part.RemoveCharacter();
        })));
        if (!run.Task.WaitForCharacterTaskComplete)
            yield break;

        while (!parts.TrueForAll(part => part.IsDone))
            yield return Wait.NextFrame;
        run.Complete();
    }

    public static void WritePreference(TaskRun run)
    {
        var task = run.Task;
        if (task.playerPrefIsString)
            Preferences.SetString(task.playerPrefName, task.playerPrefValue);
        // Parsed without regard to the player's culture, so "2.5" reads the same where the decimal
        // sign is a comma.
        if (task.playerPrefIsInteger)
            Preferences.SetInt(task.playerPrefName, int.Parse(task.playerPrefValue, CultureInfo.InvariantCulture));
        if (task.playerPrefIsFloat)
            Preferences.SetFloat(task.playerPrefName, float.Parse(task.playerPrefValue, CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    public static void StartChain(TaskRun run)
    {
        if (WorldTamsaTaskChain.FindOrReport(run.Task.taskChainID, run.Task.taskChainPrioObject) is { } other)
        {
            // The story goes on in the other chain, so this one gives up its own closing buttons
            // and pop-ups.
            run.Chain.shouldEnablePlayableButtons = run.Chain.shouldOpenRatePopup = run.Chain.shouldOpenNameInputPopup = false;
            other.Execute();
            WorldTamsaTaskChain.activeTaskChain = other;
        }

        // Reached even when no chain was found, so a wrong id does not hold up the story.
        run.Complete();
    }

    public static void CompleteItem(TaskRun run) => WorldManager.MetaGameManager.CompleteTodoListItem(
        run.Task.completeTodoListItemID, run.Task.completeTodoListItemType, 0, null);

    public static void ChangeTime(TaskRun run)
    {
        var time = run.Task.ChangeToTimeStatus;
        if (time == DayOrNight.Day)
            return;

        if (NightAndDayController.Instance.IfExists() is { } sky)
            sky.SetDayState(time, run.Complete, time != DayOrNight.Evening);
        else
            run.GiveUp("has no sky to change");
    }
}
