using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Gets to events without the hours of play before them, for tours and tests.</summary>
public static class EventShortcut
{
    /// <summary>The nineteenth task: events open once eighteen are done.</summary>
    public const string FirstTaskWithEvents = "livingroom_floor";

    /// <summary>Reports the event's levels as solved until so many are done.</summary>
    public static void SkipEventLevels(this Driver game, int done)
    {
        var level = new EventPlayer(game).Details.NextLevel;
        while (level is not null && level.LevelOrder <= done)
        {
            level = game.Await<CurrentLevelResults?>(
                answer => Backend.SaveEventLevelResults(level, 0, (_, _, next) => answer(next)));
        }
    }

    /// <summary>Starts the game again after a while away, and leaves whatever greets the player on the screen.</summary>
    public static void ComeBackAfter(this Driver game, TimeSpan away)
    {
        game.Skip(away);
        MetaGameManager.ShouldAutoStartPreTask = false;
        GameManager.Restart();
        game.EnterHouse();
    }
}
