namespace Kestrelby.Engine.Tasks;

/// <summary>A sequence that runs over several frames. Start one with <see cref="SceneComponent.Run"/>.</summary>
public sealed class FrameTask : Operation
{
    private readonly Stack<IEnumerator<Wait>> nesting = new();
    private readonly FrameClock clock = Runtime.Current.FrameClock;
    private readonly int ownerActivation;
    private Wait wait = NextFrame;
    private double waitingSince;
    private double waitingSinceReal;
    private int waitingSinceFrame;
    private bool ended;

    internal FrameTask(SceneComponent owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        ownerActivation = owner.TaskGeneration;
        nesting.Push(steps);
    }

    /// <summary>Whether the task has finished, thrown, been stopped or died with its owner.</summary>
    public override bool IsDone => ended || Owner.TaskGeneration != ownerActivation;

    internal SceneComponent Owner { get; }

    /// <summary>Ends the task at its current wait. Tasks that it started with <c>Run</c> go on.</summary>
    public void Stop() => ended = true;

    internal void ResumeIfDue(WaitPhase phase)
    {
        if (IsDone || wait.Phase != phase || (phase == WaitPhase.Frame && waitingSinceFrame == clock.Frame))
            return;

        try
        {
            if (!wait.IsOver(wait.InRealTime ? clock.RealNow - waitingSinceReal : clock.Now - waitingSince))
                return;
        }
        catch (Exception exception)
        {
            Abandon(exception);
        }

        Advance();
    }

    internal void Advance()
    {
        while (!IsDone && nesting.TryPeek(out var steps))
        {
            try
            {
                if (!steps.MoveNext())
                    nesting.Pop();
                else if (steps.Current is Nested child)
                    nesting.Push(child.Steps);
                else
                {
                    (wait, waitingSince, waitingSinceReal, waitingSinceFrame) =
                        (steps.Current ?? NextFrame, clock.Now, clock.RealNow, clock.Frame);
                    return;
                }
            }
            catch (Exception exception)
            {
                Abandon(exception);
            }
        }

        ended = true;
    }

    /// <summary>Gives up the innermost steps only, so that their parent is not stranded.</summary>
    private void Abandon(Exception exception)
    {
        Log.Error($"A frame task of {Owner} threw", exception);
        nesting.Pop();
    }
}
