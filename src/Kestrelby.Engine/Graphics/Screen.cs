namespace Kestrelby.Engine.Graphics;

/// <summary>
/// The screen as the game sees it, with y up. It takes the window's shape but not its size: the 1080 x 1920 reference is
/// always wholly on it, and a window wider than 9:16 adds width while a taller one adds height.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    // The shapes that a window is filled in, from a tall phone to a wide monitor; beyond them the nearest is shown, with bars.
    public const float Narrowest = 9f / 21;
    public const float Widest = 21f / 9;

    public static int Width => Runtime.Current.Drawing.ScreenSize.Width;
    public static int Height => Runtime.Current.Drawing.ScreenSize.Height;

    public static Vector2 Size => new(Width, Height);
    public static Rect Area => new(0, 0, Width, Height);
    public static Vector2 Reference => new(ReferenceWidth, ReferenceHeight);

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => Area;

    /// <summary>
    /// Set while the screen changes wholesale, as while a cover slides over it and another scene is built beneath, so that
    /// a window puts off what it can do as well once the screen is still: gathering new pictures onto shared textures,
    /// which costs the graphics driver a frame's worth of waiting. Nothing drawn looks any different for it.
    /// </summary>
    public static bool Changing
    {
        get => Runtime.Current.Drawing.ScreenChanging;
        set => Runtime.Current.Drawing.ScreenChanging = value;
    }

    /// <summary>The screen of a window of that shape, in any units: the reference grown across or down to the shape.</summary>
    public static (int Width, int Height) ShapedLike(float windowWidth, float windowHeight)
    {
        var aspect = windowWidth > 0 && windowHeight > 0
            ? Math.Clamp(windowWidth / windowHeight, Narrowest, Widest)
            : ReferenceWidth / (float)ReferenceHeight;
        return aspect * ReferenceHeight >= ReferenceWidth
            ? (Math.Max(ReferenceWidth, (int)MathF.Round(ReferenceHeight * aspect)), ReferenceHeight)
            : (ReferenceWidth, Math.Max(ReferenceHeight, (int)MathF.Round(ReferenceWidth / aspect)));
    }

    /// <summary>Draws the whole screen, now, into a picture of that many pixels; by default one pixel to a unit.</summary>
    public static Pixels Capture(int? width = null, int? height = null) => Runtime.Current.Screenshot(width, height);
}
