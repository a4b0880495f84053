using System.Collections.Concurrent;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation;

/// <summary>The shared waits of frame tasks, one for each duration, so that waiting allocates nothing.</summary>
public static class Yielders
{
    private static readonly ConcurrentDictionary<float, Wait> _timeInterval = [];

    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait FixedUpdate => Wait.FixedTick;

    public static Wait Get(float seconds) => _timeInterval.GetOrAdd(seconds, Wait.Seconds);

    /// <summary>Asks now, and again every <paramref name="seconds"/>, until <paramref name="condition"/> holds.</summary>
    public static Wait Poll(float seconds, Func<bool> condition) => Wait.For(Polling(seconds, condition));

    private static IEnumerator<Wait> Polling(float seconds, Func<bool> condition)
    {
        while (!condition())
            yield return Get(seconds);
    }
}
