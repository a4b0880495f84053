/*
 * Works through a list of tiles by creating one tool at a time under ToolsParent and waiting for
 * its report. Each tool's ToolScript calls AnimationDone, which advances the count that the Work
 * task polls, and the last report invokes the caller's callback. RemoveTools clears the tools at
 * once or with a fade.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Extensions;

namespace Kestrelby.Game.House.Stagecraft;

/// <summary>Plays a tool's animation on a row of tiles, one after the other, and clears the tools away.</summary>
public sealed class ToolSystem : SceneComponent
{
    private const float FadeSeconds = 2;
    private const float LingerSeconds = 4;

    private Action? taskCallback;

    [Authored] public required SceneObject ToolsParent { get; init; }
    [Authored] public bool RemoveToolsWhenDone { get; set; }

    public int AnimationsWaiting { get; private set; }
    public int AnimationsDone { get; private set; }

    public void ToolAnimation(Action? callback, Template tool, IReadOnlyList<SceneObject> tiles)
    {
        taskCallback = callback;
        Run(Work(tool, tiles));
    }

    public void AnimationDone()
    {
        // With three tiles, the third report makes 3 == 3 and invokes the callback; the first two
        // only let Work go on.
        if (++AnimationsDone == AnimationsWaiting)
            taskCallback?.Invoke();
        // Happens after every report, not just the last, so each tool goes as soon as it is done.
        if (RemoveToolsWhenDone)
            RemoveTools(null, withFading: false);
    }

    /// <summary>
    /// Without fading the callback comes at once, after the tools are cleared. With fading it comes
    /// after 2 seconds, while the faded tools are destroyed 4 seconds later.
    /// </summary>
    public void RemoveTools(Action? callback, bool withFading)
    {
        if (withFading)
        {
            Run(FadeAway(callback));
            return;
        }

        ToolsParent.Clear();
        callback?.Invoke();
    }

    private IEnumerator<Wait> Work(Template tool, IReadOnlyList<SceneObject> tiles)
    {
        (AnimationsDone, AnimationsWaiting) = (0, tiles.Count);
        for (var index = 0; index < tiles.Count; index++)
        {
            // This link carries the tool's report back here; without it the loop below would keep
            // waiting.
            tool.InstantiateAt(tiles[index].Position, ToolsParent).RequireComponent<ToolScript>().tSystem = this;
            // At index 0 this waits while the count is 0; the first report makes it 1, and the
            // tool for index 1 is created.
            while (AnimationsDone <= index)
                yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> FadeAway(Action? callback)
    {
        // Only these: the story may have put new tools to work by the time they are removed.
        var tools = ToolsParent.Children.ToList();
        tools.ForEach(tool => tool.GetComponent<Animator>()?.Enabled = false);
        ToolsParent.GetComponentsInChildren<SpriteRenderer>().ForEach(sprite => Tween.Alpha(sprite, 0, FadeSeconds));
        ToolsParent.GetComponentsInChildren<ParticleEmitter>().ForEach(particles => particles.Stop());
        yield return Yielders.Get(FadeSeconds);
        callback?.Invoke();
        yield return Yielders.Get(LingerSeconds);
        // A tool may already have gone during the six seconds, for instance through an unfaded
        // RemoveTools.
        tools.ForEach(tool => tool.IfExists()?.Destroy());
    }
}
