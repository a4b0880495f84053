using System.Collections.Concurrent;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.House.Streaming;

/// <summary>How near a streamed sprite is to the view.</summary>
public enum Nearness : byte
{
    Outside,
    InUnloadingBounds,
    InLoadingBounds,
}

/// <summary>Tests the sprites' areas against the two rectangles, on the workers, and queues the changes.</summary>
/// <remarks>One is kept and refilled for each run, so that a run allocates nothing.</remarks>
public sealed class MapSpriteNodeJob(Rect[] mapSpriteData, Nearness[] results, ConcurrentQueue<int> changedNodesList)
    : IParallelJob
{
    public Rect cameraLoadBounds { get; set; }
    public Rect cameraUnloadBounds { get; set; }
    public bool updateAll { get; set; }

    /// <summary>Reads and writes slot <paramref name="index"/> alone, and the queue, which takes many writers at once.</summary>
    public void Execute(int index)
    {
        var area = mapSpriteData[index];
        var result = !area.Overlaps(cameraUnloadBounds) ? Nearness.Outside
            : area.Overlaps(cameraLoadBounds) ? Nearness.InLoadingBounds
            : Nearness.InUnloadingBounds;
        if (updateAll || result != results[index])
            changedNodesList.Enqueue(index);
        results[index] = result;
    }
}
