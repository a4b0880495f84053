/*
 * Draws figures made of solids through a whole runtime and checks the pixels or the memory used.
 * Showing writes a figure file and a scene holding a camera and the given objects, then loads the
 * scene; the caller steps the game before looking at it. The screen is 1080 by 1920 with 100
 * screen units to a world unit, and pictures are read back at a quarter of that size, so screen
 * positions are divided by 4 to find their pixel.
 */
using Kestrelby.Engine.Graphics;
using SkiaSharp;

namespace Kestrelby.Engine.Tests.Figures;

public sealed class FigureDrawingTests
{
    private const string Black = "000000";

    [Fact]
    public void APartPutAwayLeavesNothingOfItInTheNextFrame()
    {
        using var game = Showing("ball", """{ ball: 1, color: "#FFFFFF" }""", """
            - name: Pair
              FigureRenderer: { figure: ball, reach: 6 }
              children:
              - name: Side
                position: [3, 0, 0]
                FigureRenderer: { figure: ball }
            """);
        game.Step();
        var camera = Camera.Main!;
        Assert.NotEqual(Black, At(0, 0));
        // This pixel must be lit first, or the black one found after Side is put away would prove
        // nothing.
        Assert.NotEqual(Black, At(3, 0));

        // The mesh of the frame after is shorter than the last one, whose points and corners are still in its arrays.
        Stage.Find("Side")!.SetActive(false);
        game.Step();
        Assert.NotEqual(Black, At(0, 0));
        Assert.Equal(Black, At(3, 0));

        string At(float x, float y)
        {
            // World (3, 0) is at (840, 960) on the screen, and so at pixel (210, 240) of the small
            // picture.
            var point = camera.WorldToScreen(new Vector3(x, y, 0)) / 4;
            return game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4)[(int)point.X, (int)point.Y].ToHex();
        }
    }

    // The figure stands outside the view, whose left edge is at x = -5.4, with only the edge of one solid in it.
    [Theory]
    [InlineData("{ ball: 0.5, to: [1.5, 0, 0], end: 1.2, color: \"#FFFFFF\" }", -5.38f)]
    [InlineData("{ box: [9, 1, 1], turn: [0, 30, 0], color: \"#FFFFFF\" }", -4.2f)]
    [InlineData("{ ball: [1.5, 0.5, 0.5], at: [1.5, 0, 0], turn: [0, 40, 0], color: \"#FFFFFF\" }", -5.38f)]
    public void WhatReachesIntoTheViewIsDrawnThoughTheFigureStandsOutside(string solid, float seen)
    {
        using var game = Showing("reaching", solid, """
            - name: Reaching
              position: [-8, 0, 0]
              FigureRenderer: { figure: reaching, reach: 6 }
            """);
        game.Step();
        // At x = -5.38 the point is 2 screen units inside the left edge, which falls in column 0
        // of the picture. The figure's own position, x = -8, is 260 units outside, so culling by
        // position alone would leave the pixel black.
        var point = Camera.Main!.WorldToScreen(new Vector3(seen, 0, 0)) / 4;
        var picture = game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4);
        Assert.NotEqual(Black, picture[(int)point.X, (int)point.Y].ToHex());
    }

    [Fact]
    public void DrawingAStillFigureAllocatesNothing()
    {
        using var game = Showing("arm", """{ ball: 0.5, to: [1.5, 0, 0], end: 1.2, color: "#FFFFFF" }""", """
            - name: Arm
              FigureRenderer: { figure: arm }
            """);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var (canvas, area) = (surface.Canvas, SKRect.Create(108, 192));
        // The first draw may allocate whatever is kept for later frames, so it stays outside the
        // measurement.
        game.Runtime.Drawing.Draw(canvas, area, null);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runtime.Drawing.Draw(canvas, area, null);

        // The counter covers the current thread alone, so allocations on other threads would not
        // be seen.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A scene of the figure's objects before a camera on a black ground, 9.6 units to half its height.</summary>
    private static TestRuntime Showing(string figure, string solids, string objects)
    {
        // The blank line closing the camera's text ends its last line, so the objects start on a
        // line of their own. Their list items must begin at column 0 to join the camera's list.
        var game = new TestRuntime(
            ($"figures/{figure}.yaml", $"solids: {solids}"),
            ("scenes/Shown.yaml", """
                - name: Camera
                  position: [0, 0, -10]
                  Camera: { orthographicSize: 9.6, background: "#000000" }

                """ + objects));
        game.Load("Shown");
        return game;
    }
}
