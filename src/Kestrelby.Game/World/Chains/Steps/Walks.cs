using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>Waits for a walk by watching the walker, since one that is stopped or replaced never calls back.</summary>
internal static class Walks
{
    public static IEnumerator<Wait> UntilOver(WorldCharacter walker, Action? then = null)
    {
        for (var goal = walker.agent.Destination; goal is not null && walker.Exists() && walker.agent.Destination == goal;)
            yield return Wait.NextFrame;
        then?.Invoke();
    }
}
