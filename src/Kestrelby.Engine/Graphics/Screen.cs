namespace Kestrelby.Engine.Graphics;

/// <summary>The screen as the game sees it: always 1080 x 1920 with y up, however large the window is.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect Area => new(0, 0, Width, Height);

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

    /// <summary>Draws the whole screen, now, into a picture of that many pixels.</summary>
    public static Pixels Capture(int width = Width, int height = Height) => Runtime.Current.Screenshot(width, height);
}
