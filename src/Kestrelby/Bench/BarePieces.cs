using System.Globalization;
using Raylib_cs;

namespace Kestrelby.Bench;

/// <summary>
/// The baseline for a view of the game: as many textured quads as the view drew pieces, each at its place and size,
/// straight through the window library and all from one texture, which is the library's best case.
/// </summary>
internal static class BarePieces
{
    private const string Art = "ui/coin";
    private const int TextureSide = 256;

    public static Action<int> Build(string listFile)
    {
        var pieces = File.ReadLines(listFile).Select(Parse).ToArray();
        var texture = BareCrowd.Upload(Crowd.Load(Art).ReadPixels(TextureSide, TextureSide));
        var whole = new Rectangle(0, 0, TextureSide, TextureSide);
        return _ =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGreen);
            foreach (var piece in pieces)
                Raylib.DrawTexturePro(texture, whole, piece, Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
        };
    }

    private static Rectangle Parse(string line)
    {
        var numbers = line.Split(' ').Select(each => float.Parse(each, CultureInfo.InvariantCulture)).ToArray();
        return new Rectangle(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}
