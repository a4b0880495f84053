/*
 * Keeps the tasks that still wait in starting order and offers them each phase. Ended ones are
 * dropped only after the end-of-frame loop, so indices hold while a resumed task starts others.
 */
namespace Kestrelby.Engine.Tasks;

/// <summary>Resumes the waiting frame tasks, oldest first.</summary>
internal sealed class FrameTaskScheduler
{
    private readonly List<FrameTask> tasks = [];

    public FrameTask Start(SceneComponent owner, IEnumerator<Wait> steps)
    {
        var task = new FrameTask(owner, steps);
        if (!owner.Owner.ActiveInHierarchy || owner.IsDoomed)
        {
            Log.Warning($"{owner} cannot start a frame task while its object is inactive.");
            task.Stop();
        }

        // Runs up to the first wait within this call; a stopped task runs no step and is not
        // listed.
        task.Advance();
        if (!task.IsDone)
            tasks.Add(task);
        return task;
    }

    public void Resume(WaitPhase phase)
    {
        for (int i = 0, count = tasks.Count; i < count; i++)
            tasks[i].ResumeIfDue(phase);

        if (phase == WaitPhase.EndOfFrame)
            tasks.RemoveAll(static task => task.IsDone);
    }
}
