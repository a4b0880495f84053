/*
 * Checks that a DrawCensus set on the runtime lists the pieces within view, in pixels of the
 * picture drawn, and gets nothing more once it is taken off.
 */
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class DrawCensusTests : Easel
{
    [Fact]
    public void ListsWhatIsDrawnInThePixelsOfThePicture()
    {
        Show(Svg("<rect width='200' height='200' fill='red'/>", "data-pivot='0 0'"));
        Show(Square("blue"), new(-3, 0, 0)).Owner.LocalScale = new Vector3(0.5f, 2, 1);
        Show(Square("green"), new(40, 0, 0));
        // Drawn before a census is set, so this picture adds nothing to the list below.
        Game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4);

        var census = Game.Runtime.Census = new DrawCensus();
        Game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4);
        // Sorted from left to right, so the order of drawing does not matter.
        var pieces = census.Pieces.OrderBy(piece => piece.X).ToList();

        // A quarter of 100 pixels a unit; the green square is out of sight.
        Assert.Equal(
            [new DrawnPiece(135 - 87.5f, 240 - 50, 25, 100), new DrawnPiece(135, 240 - 50, 50, 50)],
            pieces);

        census.Clear();
        Game.Runtime.Census = null;
        Game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4);
        Assert.Empty(census.Pieces);
    }
}
