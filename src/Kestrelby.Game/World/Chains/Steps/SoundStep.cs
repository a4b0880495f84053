/*
 * Plays a task's sound in a routine of its own, so the story need not wait for it. After the
 * delay, playSoundEffect takes a clip from a bundle if one is named, and the sound service
 * otherwise. Either way the sound is left on the chain for Stop to find, and a newer one of the
 * same kind takes its place there.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Locator;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>Plays a task's sound beside the story.</summary>
internal static class SoundStep
{
    public static void Start(TaskRun run) => run.Chain.Run(playSoundEffect(run));

    public static void Stop(WorldTamsaTaskChain chain)
    {
        chain.playingAudioClip.IfExists()?.Stop();
        chain.playingAudioSource.IfExists()?.Stop();
    }

    private static IEnumerator<Wait> playSoundEffect(TaskRun run)
    {
        var task = run.Task;
        yield return Yielders.Get(task.SoundEffectDelay);
        // The task may have ended during the delay; its sound is then dropped only if it was to
        // stop with the task.
        if (run.HasEnded && task.StopWhenTaskStops)
            yield break;

        var isClip = task.SoundEffectClipBundleName.Length > 0;
        yield return Wait.For(isClip ? PlayClip(run.Chain, task) : PlayService(run.Chain, task));
    }

    private static IEnumerator<Wait> PlayClip(WorldTamsaTaskChain chain, WorldTamsaTask task)
    {
        // The local keeps hold of this very clip, so the stop after the wait cannot hit one that a
        // later task has put on the chain.
        var clip = chain.playingAudioClip = AssetBundleAudioClip.Play(
            task.SoundEffectClipBundleName, task.SoundEffectClipName, task.SoundEffectMixer, task.SoundEffectLoops, null);
        if (task.ClipPlayTime <= 0)
            yield break;

        yield return Yielders.Get(task.ClipPlayTime);
        clip.IfExists()?.Stop();
    }

    private static IEnumerator<Wait> PlayService(WorldTamsaTaskChain chain, WorldTamsaTask task)
    {
        Log.Error($"The task {task.taskName} is using the old sound effect system. Migrate it to the new one ASAP please.");
        for (var play = 0; play < Math.Max(task.SoundEffectLoops, 1); play++)
        {
            WorldManager.SoundManager.PlayTaskSFX(task, out var source, out _);
            chain.playingAudioSource = source;
            if (task.ClipPlayTime <= 0)
                continue;

            yield return Yielders.Get(task.ClipPlayTime);
            source.IfExists()?.Stop();
        }
    }
}
