using System.Collections.Concurrent;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation;

/// <summary>The shared waits of frame tasks, one for each duration, so that waiting allocates nothing.</summary>
public static class Yielders
{
    private static readonly ConcurrentDictionary<float, Wait> _timeInterval = [];
    private static readonly ConcurrentDictionary<float, Wait> _realTimeInterval = [];

    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait FixedUpdate => Wait.FixedTick;

    public static Wait Get(float seconds) => _timeInterval.GetOrAdd(seconds, Wait.Seconds);

    /// <summary>A wait of seconds on the wall, which long frames do not lengthen.</summary>
    public static Wait GetRealtime(float seconds) => _realTimeInterval.GetOrAdd(seconds, Wait.RealSeconds);

    /// <summary>Asks now, and again every <paramref name="seconds"/>, until <paramref name="condition"/> holds.</summary>
    public static Wait Poll(float seconds, Func<bool> condition) => Wait.For(Polling(seconds, condition));

    /// <summary>
    /// Asks now, and again every frame, until <paramref name="condition"/> holds: for a reply, which is delivered as a frame
    /// begins, so that the frame that delivers it goes on with it.
    /// </summary>
    public static Wait AsSoonAs(Func<bool> condition) => Wait.For(Polling(0, condition));

    private static IEnumerator<Wait> Polling(float seconds, Func<bool> condition)
    {
        while (!condition())
            yield return Get(seconds);
    }
}
