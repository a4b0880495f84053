using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Figures;

public sealed class FigureDrawingTests
{
    private const string Black = "000000";

    [Fact]
    public void APartPutAwayLeavesNothingOfItInTheNextFrame()
    {
        using var game = new TestRuntime(
            ("figures/ball.yaml", """solids: { ball: 1, color: "#FFFFFF" }"""),
            ("scenes/Pair.yaml", """
                - name: Camera
                  position: [0, 0, -10]
                  Camera: { orthographicSize: 9.6, background: "#000000" }
                - name: Pair
                  FigureRenderer: { figure: ball, reach: 6 }
                  children:
                  - name: Side
                    position: [3, 0, 0]
                    FigureRenderer: { figure: ball }
                """));
        game.Load("Pair");
        game.Step();
        var camera = Camera.Main!;
        Assert.NotEqual(Black, At(0, 0));
        Assert.NotEqual(Black, At(3, 0));

        // The mesh of the frame after is shorter than the last one, whose points and corners are still in its arrays.
        Stage.Find("Side")!.SetActive(false);
        game.Step();
        Assert.NotEqual(Black, At(0, 0));
        Assert.Equal(Black, At(3, 0));

        string At(float x, float y)
        {
            var point = camera.WorldToScreen(new Vector3(x, y, 0)) / 4;
            return game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4)[(int)point.X, (int)point.Y].ToHex();
        }
    }
}
