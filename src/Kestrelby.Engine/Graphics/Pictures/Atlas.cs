using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Gathers small rasters on a few large textures, as a change of texture costs more than a sprite does.</summary>
/// <remarks>
/// A raster is drawn from its own texture until it has a slot, so a full atlas is slower and never wrong. Once it has
/// one, its own texture goes, and when the atlas starts again it moves its pixels from page to page.
/// </remarks>
internal sealed class Atlas(GRContext context) : IDisposable
{
    public const long MostBytes = 4L * (FirstSide * FirstSide + (MostPages - 1) * LaterSide * LaterSide);
    private const int LongestSide = 400;

    // What a view draws fits on the first page; the later ones take what a zoom or a pan leaves for a while, until the
    // atlas starts again, and a small page then costs a quarter of a large one.
    private const int FirstSide = 2048;
    private const int LaterSide = 1024;
    private const int MostPages = 13;

    // A reset holds at most a first page's worth; what was drawn least lately beyond that is made again when next wanted.
    private const int MostHoldingPages = FirstSide * FirstSide / (LaterSide * LaterSide);
    private const int FramesBetweenResets = 300;

    private readonly List<AtlasPage> pages = [];
    private readonly Dictionary<Raster, (AtlasPage Page, SKPoint Corner)> slots = [];
    private readonly HashSet<Raster> wanted = [];
    private int framesSinceReset;
    private long frame;
    private int drawnThisFrame;
    private AtlasGathering gathering;
    private bool full;

    // Like sprites come in runs, so the slot found last is kept beside the table until any slot changes.
    private (Raster? Raster, AtlasPage? Page, SKPoint Corner) lastFound;

    // Slots of rasters since freed stay taken until the next reset.
    private long takenPixels;
    private long livePixels;

    /// <summary>The texture to draw a raster from, and where on it the raster starts.</summary>
    public (SKImage Image, SKPoint Corner) Locate(Raster raster)
    {
        if (raster.DrawnInFrame != frame)
            (raster.DrawnInFrame, raster.DrawnOrder) = (frame, drawnThisFrame++);
        if (raster == lastFound.Raster)
            return (lastFound.Page!.Image, lastFound.Corner);
        if (slots.TryGetValue(raster, out var slot))
        {
            lastFound = (raster, slot.Page, slot.Corner);
            return (slot.Page.Image, slot.Corner);
        }
        if (Math.Max(raster.Width, raster.Height) <= LongestSide && !full && wanted.Count < AtlasGathering.MostAddedAtOnce)
            wanted.Add(raster);

        // Drawn from its pixels, it would be uploaded to a texture that the driver keeps beside them until it is left
        // unused a while, which for a raster waiting for a slot is as long as it waits.
        return (raster.InTexture(context), default);
    }

    /// <summary>Moves a raster too large for a page into a texture of its own now, as its first drawing would.</summary>
    public void Upload(Raster raster)
    {
        if (Math.Max(raster.Width, raster.Height) > LongestSide)
            raster.InTexture(context);
    }

    /// <summary>
    /// Pages change only between frames, when nothing still waits to be drawn from them, and newcomers join them when
    /// <see cref="AtlasGathering"/> says, which waits for a changing screen to settle.
    /// </summary>
    public void BeginFrame(bool screenChanging)
    {
        (frame, drawnThisFrame) = (frame + 1, 0);
        if (++framesSinceReset > FramesBetweenResets && (full || IsMostlyFreed))
            Reset();
        if (!gathering.IsDue(wanted.Count, screenChanging))
            return;

        foreach (var raster in wanted)
            full |= !TryAdd(raster);
        wanted.Clear();
    }

    /// <summary>Gives up the slot of a raster that is about to be freed.</summary>
    public void Forget(Raster raster)
    {
        wanted.Remove(raster);
        lastFound = default;
        if (slots.Remove(raster))
            livePixels -= raster.Width * raster.Height;
    }

    public void Dispose() => pages.ForEach(page => page.Dispose());

    // Starting again then fits what is still drawn into fewer pages, and frees the rest.
    private bool IsMostlyFreed => pages.Count > 1 && livePixels < takenPixels / 2;

    private bool TryAdd(Raster raster)
    {
        if (!TryPlace(raster, page => page.TryAdd(raster)))
            return false;
        raster.DropPixels();
        return true;
    }

    private bool TryPlace(Raster raster, Func<AtlasPage, SKPoint?> place)
    {
        for (var i = 0; i < MostPages; i++)
        {
            if (i == pages.Count && AtlasPage.Create(context, i == 0 ? FirstSide : LaterSide) is { } fresh)
                pages.Add(fresh);
            if (i < pages.Count && place(pages[i]) is { } corner)
            {
                slots[raster] = (pages[i], corner);
                lastFound = default;
                takenPixels += raster.Width * raster.Height;
                livePixels += raster.Width * raster.Height;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Starts again, which is how what is no longer drawn gives up its room. The rasters still kept have no pixels but
    /// their slots, so they move onto holding pages of the later size and back onto the emptied first page and what
    /// later pages they need: the first page is kept rather than made anew, so that the move costs little more memory
    /// than what it moves. Those of the last frame go first, in the order it drew them, as they would come back if the
    /// atlas had only emptied, so that the same frames make the same pages. One that finds no room, and has no pixels
    /// of its own, is let go for the cache to make again when it is next wanted.
    /// </summary>
    private void Reset()
    {
        var moving = slots.OrderByDescending(slot => slot.Key.DrawnInFrame).ThenBy(slot => slot.Key.DrawnOrder).ToList();
        var holding = new List<AtlasPage>();
        var held = new List<(Raster Raster, AtlasPage Page, SKPoint Corner)>();
        foreach (var (raster, (page, corner)) in moving)
        {
            if (Hold(raster, page, corner, holding) is { } slot)
                held.Add((raster, slot.Page, slot.Corner));
            else if (!raster.IsInMemory)
                RasterCache.Remove(raster);
        }

        // The copies read the old pages, which must be done before the first page is painted over.
        context.Flush();
        for (var i = pages.Count - 1; i > 0; i--)
        {
            pages[i].Dispose();
            pages.RemoveAt(i);
        }
        pages.ForEach(page => page.Empty());
        slots.Clear();
        lastFound = default;
        (framesSinceReset, full, takenPixels, livePixels) = (0, false, 0, 0);

        foreach (var (raster, page, corner) in held)
        {
            if (TryPlace(raster, fresh => fresh.TryMove(raster, page, corner)))
                continue;
            full = true;
            if (!raster.IsInMemory)
                RasterCache.Remove(raster);
        }
        holding.ForEach(page => page.Dispose());
    }

    private (AtlasPage Page, SKPoint Corner)? Hold(Raster raster, AtlasPage from, SKPoint corner, List<AtlasPage> holding)
    {
        for (var i = 0; i < MostHoldingPages; i++)
        {
            if (i == holding.Count && AtlasPage.Create(context, LaterSide) is { } fresh)
                holding.Add(fresh);
            if (i < holding.Count && holding[i].TryMove(raster, from, corner) is { } held)
                return (holding[i], held);
        }
        return null;
    }
}
