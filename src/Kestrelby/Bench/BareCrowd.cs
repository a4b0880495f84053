/*
 * Draws the same crowd as EngineCrowd, but with no scene or engine frame in between. Build loads
 * the textures, labels and font once, and the delegate it returns only places and draws them, so
 * loading stays out of the timing. A window must be open before Build, since textures need its
 * graphics context.
 */
using Raylib_cs;

namespace Kestrelby.Bench;

/// <summary>The baseline: the crowd drawn straight through the window library, from textures of just the right size.</summary>
internal static class BareCrowd
{
    private static readonly float Scale = Crowd.WindowSize.Width / Crowd.ScreenSize.X;

    public static Action<int> Build()
    {
        var side = (int)(Crowd.SpriteSide * Scale);
        var textures = Crowd.Art.Select(art => Upload(Crowd.Load(art).ReadPixels(side, side))).ToArray();
        // Crowd gives a sprite's centre, while the library draws from the top left corner.
        var toCorner = new Vector2(side / 2f);
        var labels = Enumerable.Range(0, Crowd.Labels).Select(Crowd.LabelOf).ToArray();
        var font = LoadFont();

        return frame =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGreen);
            for (var i = 0; i < Crowd.Sprites; i++)
                Raylib.DrawTextureV(textures[Crowd.ArtOf(i)], ToWindow(Crowd.SpriteAt(i, frame)) - toCorner, Color.White);
            for (var i = 0; i < labels.Length; i++)
                Raylib.DrawTextEx(font, labels[i], ToWindow(Crowd.LabelAt(i)), font.BaseSize, 0, Color.White);
            Raylib.EndDrawing();
        };
    }

    /// <summary>
    /// Turns y over, since the window counts down from the top: a point at the screen's full height
    /// lands at 0.
    /// </summary>
    private static Vector2 ToWindow(Vector2 point) => new Vector2(point.X, Crowd.ScreenSize.Y - point.Y) * Scale;

    internal static Texture2D Upload(Pixels pixels)
    {
        var image = Raylib.LoadImageFromMemory(".png", pixels.ToPng());
        var texture = Raylib.LoadTextureFromImage(image);
        // The texture has its own copy on the graphics card by now.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static Font LoadFont()
    {
        // The library sizes a font by its line, where the engine goes by its em.
        const float LinePerEm = 1.362f;
        using var file = new MemoryStream();
        typeof(Runtime).Assembly.GetManifestResourceStream("OpenSans-Bold.ttf")!.CopyTo(file);
        return Raylib.LoadFontFromMemory(".ttf", file.ToArray(), (int)(Crowd.FontSize * LinePerEm * Scale), null, 0);
    }
}
