namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Where the screen lies in a window of any shape, in pixels from the top left, and how many units of the screen that is:
/// all of the window, but for bars beside or above a window beyond the shapes that the screen takes.
/// </summary>
public readonly record struct Letterbox(int Left, int Top, int Width, int Height, int ScreenWidth, int ScreenHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var (screenWidth, screenHeight) = Screen.ShapedLike(windowWidth, windowHeight);
        var scale = MathF.Min(windowWidth / (float)screenWidth, windowHeight / (float)screenHeight);
        var width = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, screenWidth, screenHeight);
    }

    /// <summary>A point of the window in the units of the screen.</summary>
    public Vector2 ToScreen(Vector2 windowPoint) =>
        new((windowPoint.X - Left) / Width * ScreenWidth, (1 - (windowPoint.Y - Top) / Height) * ScreenHeight);
}
