using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>Waits for a character's clip, but not for ever.</summary>
internal static class Clips
{
    private const float PatienceSeconds = 30;
    private const float LastChanceSeconds = 1;

    public static IEnumerator<Wait> PlayOnce(WorldCharacter character, string trigger, string performer)
    {
        var (ended, begun) = (false, false);
        character.SetTriggerWithCallback(trigger, () => ended = true);
        for (var start = Time.Now; !ended && character.Exists();)
        {
            // A clip that another has cut short, such as the pose at the end of a walk, will never call back.
            var isShowing = character.bodyAnimator.State == trigger;
            if (begun && !isShowing)
                yield break;

            begun |= isShowing;
            if (Time.Now - start > PatienceSeconds)
            {
                Log.Error($"Stuck in animation callback task: {performer} Animation: {trigger}");
                yield return Yielders.Get(LastChanceSeconds);
                ended = true;
            }

            yield return Wait.NextFrame;
        }
    }
}
