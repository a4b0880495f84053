using SkiaSharp;
using Svg.Skia;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Vector art, parsed only when its first raster is wanted, so that a run that never draws never pays for it.</summary>
internal sealed class SvgArtwork(string name, SvgText text, Vector2 size, RecordingStore? store) : Artwork(size)
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <filter id="f"><feGaussianBlur stdDeviation="1"/></filter><clipPath id="c"><circle r="6"/></clipPath>
          <linearGradient id="g"><stop stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
          <g clip-path="url(#c)" transform="scale(2)"><rect width="4" height="4" rx="1" fill="url(#g)"/></g>
          <path d="M0 0Q4 0 4 4z" stroke="#000" opacity=".5" filter="url(#f)"/>
        </svg>
        """;

    private static readonly Lazy<Task> Warming = new(() => Task.Run(() => new SvgArtwork("", Sample, new(8), store: null).ReadPixels(8, 8)));

    private SKPicture? picture;

    /// <summary>The first document of a process takes a third of a second; asking starts that in the background.</summary>
    public static bool IsWarm => Warming.Value.IsCompleted;

    public static void WarmUp() => _ = Warming.Value;

    public override bool IsQuickToPaint => Volatile.Read(ref picture) is not null;

    protected override void Paint(SKCanvas canvas)
    {
        var picture = this.picture ??= Parse();
        canvas.Scale(Size.X / picture.CullRect.Width, Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    /// <summary>
    /// Keeps only a recording of the drawing: the parsed document behind it holds hundreds of kilobytes of elements
    /// for each picture, for as long as the picture lives. The recording an earlier launch kept is read back instead,
    /// since parsing leaves that much garbage behind even when the document is let go at once.
    /// </summary>
    private SKPicture Parse()
    {
        if (store is null)
            return Record();

        var key = RecordingStore.KeyOf(text);
        if (store.Read(key) is { } kept)
            return kept;

        var recorded = Record();
        _ = store.Keep(key, recorded);
        return recorded;
    }

    private SKPicture Record()
    {
        using var document = Read();
        var parsed = document.Picture ?? throw new InvalidDataException($"The picture '{name}' is empty.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private SKSvg Read()
    {
        try
        {
            return SKSvg.CreateFromSvg(text.ToString());
        }
        catch (Exception failure)
        {
            throw new InvalidDataException($"The picture '{name}' cannot be drawn: {failure.Message}", failure);
        }
    }
}
