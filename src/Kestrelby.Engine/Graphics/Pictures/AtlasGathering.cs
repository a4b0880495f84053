namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>
/// When the atlas copies the rasters that wait for a slot. Copying into a page costs the graphics driver about as much
/// for one raster as for many, so newcomers are gathered for a few frames, or until as many as are copied at once are
/// waiting, and copied together; meanwhile each is drawn from its own texture. While the screen changes wholesale its
/// frames are dear already, so the count of frames starts again until it settles, or until it has changed for long.
/// </summary>
internal struct AtlasGathering
{
    public const int MostAddedAtOnce = 64;
    public const int FramesToGather = 12;
    public const int MostFramesHeld = 240;

    private int frames;
    private int framesChanging;

    /// <summary>Called once a frame with how many wait; true when they are to be copied now.</summary>
    public bool IsDue(int waiting, bool changing)
    {
        framesChanging = changing ? framesChanging + 1 : 0;
        frames = waiting == 0 ? 0 : frames + 1;

        // What comes as the screen settles joins the same copy.
        if (changing && framesChanging < MostFramesHeld)
            frames = Math.Min(frames, 1);
        if (frames < FramesToGather && waiting < MostAddedAtOnce)
            return false;

        frames = 0;
        return true;
    }
}
