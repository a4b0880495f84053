namespace Kestrelby.Engine.Graphics;

/// <summary>Where the screen lies in a window of any shape: centred and as large as fits, in pixels from the top left.</summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToScreen(Vector2 windowPoint) =>
        new((windowPoint.X - Left) / Width * Screen.Width, (1 - (windowPoint.Y - Top) / Height) * Screen.Height);
}
