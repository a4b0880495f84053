using Kestrelby.Engine.Content;

namespace Kestrelby.Bench;

/// <summary>The picture that both sides of the drawing benchmark show, in screen units with y up.</summary>
internal static class Crowd
{
    public const int Sprites = 500;
    public const int Labels = 20;
    public const float SpriteSide = 96;
    public const float FontSize = 48;

    public static readonly WindowSize WindowSize = new(540, 960);

    /// <summary>The window has the reference's shape, so the screen is the reference, in a runtime or out of one.</summary>
    public static readonly Vector2 ScreenSize = Screen.Reference;
    public static readonly string[] Art = ["ui/coin", "ui/star", "brand/icon"];

    public static AssetSource Content { get; } = new FolderSource(ContentFolder.Find());

    public static Sprite Load(string art) => Content.Load<Sprite>(art);

    /// <summary>Like sprites come in runs, which is the bare loop's best case: it stalls at every change of texture.</summary>
    public static int ArtOf(int index) => index * Art.Length / Sprites;

    public static Vector2 SpriteAt(int index, int frame) =>
        ScreenSize / 2
        + ScreenSize * 0.45f * new Vector2(MathF.Sin(index * 1.7f + frame * 0.02f), MathF.Cos(index + frame * 0.01f));

    public static string LabelOf(int index) => $"Level {100 + index}";

    public static Vector2 LabelAt(int index) => new(300 + index % 2 * 480, 120 + index * 88);
}

/// <summary>Who draws the crowd.</summary>
internal enum BenchSide
{
    Engine,
    Bare,

    /// <summary>Quads at the places listed in a file, as a view of the game drew them.</summary>
    Pieces,
}
