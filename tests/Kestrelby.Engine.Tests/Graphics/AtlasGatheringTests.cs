using Kestrelby.Engine.Graphics.Pictures;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class AtlasGatheringTests
{
    private const int Few = 3;

    /// <summary>
    /// The frames, counted from 1, in which the atlas copies what waits, over that many frames, with as many newcomers
    /// arriving in each as <paramref name="arriving"/> says; a copy leaves none waiting.
    /// </summary>
    private static List<int> CopyFrames(int frames, Func<int, int> arriving, Func<int, bool> changing)
    {
        var gathering = new AtlasGathering();
        var (copies, waiting) = (new List<int>(), 0);
        for (var frame = 1; frame <= frames; frame++)
        {
            waiting += arriving(frame);
            if (!gathering.IsDue(waiting, changing(frame)))
                continue;
            copies.Add(frame);
            waiting = 0;
        }
        return copies;
    }

    [Fact]
    public void ASteadyScreenCopiesAFewFramesAfterTheFirstNewcomer()
    {
        Assert.Equal([5 + AtlasGathering.FramesToGather - 1], CopyFrames(40, frame => frame == 5 || frame == 9 ? Few : 0, _ => false));
        Assert.Empty(CopyFrames(40, _ => 0, _ => false));
    }

    [Fact]
    public void AChangingScreenPutsTheCopyOffUntilItSettles()
    {
        // Newcomers in frame 5 and 60; the screen changes until frame 100, and more arrive as it settles.
        var copies = CopyFrames(200, frame => frame is 5 or 60 or 102 ? Few : 0, frame => frame <= 100);

        Assert.Single(copies);
        Assert.InRange(copies[0], 101, 100 + AtlasGathering.FramesToGather);
    }

    [Fact]
    public void AsManyAsAreCopiedAtOnceGoAtOnceEvenWhileTheScreenChanges()
    {
        Assert.Equal([1], CopyFrames(1, _ => AtlasGathering.MostAddedAtOnce, _ => true));
        Assert.Equal([2], CopyFrames(2, _ => AtlasGathering.MostAddedAtOnce / 2, _ => true));
    }

    [Fact]
    public void AScreenThatNeverSettlesHoldsNewcomersOnlySoLong()
    {
        var copies = CopyFrames(1000, frame => frame == 1 ? Few : 0, _ => true);

        Assert.Single(copies);
        Assert.InRange(copies[0], AtlasGathering.MostFramesHeld, AtlasGathering.MostFramesHeld + AtlasGathering.FramesToGather);
    }
}
