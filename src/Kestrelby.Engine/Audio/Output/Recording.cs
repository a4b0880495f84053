using Kestrelby.Engine.Audio.Synthesis;

namespace Kestrelby.Engine.Audio.Output;

/// <summary>The samples of one score, rendered once and off the frame loop.</summary>
internal sealed class Recording(Score score)
{
    // Sounds that nobody waits for yet take turns, so that loading a hundred of them leaves the other cores to the game.
    private static readonly TaskFactory InTurn = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private volatile short[]? samples;
    private int claimed;

    /// <summary>Interleaved left and right samples, or null until they are rendered.</summary>
    public short[]? Samples => samples;

    public void RenderSoon() => InTurn.StartNew(Render);

    public void RenderNow()
    {
        if (Volatile.Read(ref claimed) == 0)
            Task.Factory.StartNew(Render, TaskCreationOptions.LongRunning);
    }

    private void Render()
    {
        if (Interlocked.Exchange(ref claimed, 1) == 0)
            samples = Array.ConvertAll(Synthesiser.Render(score), sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
