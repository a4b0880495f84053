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

/// <summary>Tests the sprites' areas against the two rectangles, on any thread, and queues the changes.</summary>
public readonly record struct MapSpriteNodeJob(
    Rect cameraLoadBounds, Rect cameraUnloadBounds, Rect[] mapSpriteData, Nearness[] results,
    ConcurrentQueue<int> changedNodesList, bool updateAll) : IParallelJob
{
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
