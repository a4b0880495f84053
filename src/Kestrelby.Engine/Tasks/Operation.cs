namespace Kestrelby.Engine.Tasks;

/// <summary>Something under way that a frame task can yield, to go on when it is done.</summary>
public abstract class Operation : Wait
{
    public abstract bool IsDone { get; }

    internal sealed override bool IsOver(double secondsWaited) => IsDone;
}
