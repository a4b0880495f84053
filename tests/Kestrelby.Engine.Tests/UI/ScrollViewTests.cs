/*
 * Checks dragging, gliding, springing back and the wheel on a view 400 high over content 2400
 * high, which leaves 2000 to scroll. The constructor shows the scene and counts clicks on the
 * content, which is itself a button, so drags and clicks compete for the same press.
 */
namespace Kestrelby.Engine.Tests.UI;

public sealed class ScrollViewTests : UiBench
{
    private int clicks;

    public ScrollViewTests()
    {
        Show("""
            - name: View
              rect: { size: 400 }
              UiScrollView: { content: Content }
              children: [{ name: Content, rect: { anchor: stretch-top, pivot: top, height: 2400 }, UiButton: {} }]
            """);
        Find<UiButton>("Content").OnClick.Add(() => clicks++);
    }

    /// <summary>
    /// At rest the content's top is level with the view's, at 200, so this is 0 there and grows as
    /// the content moves up.
    /// </summary>
    private static float Scrolled => OnScreen("Content").Top - 200;

    [Fact]
    public void ADragScrollsGlidesOnAndCancelsTheClickButAWobbleDoesNot()
    {
        PressAt(0, 0);
        // So small a move stays a click and scrolls nothing.
        MoveTo(5, 8);
        Release();
        Assert.Equal((1, 0), (clicks, Scrolled));

        PressAt(0, 0);
        MoveTo(40, 50);
        MoveTo(40, 100);
        Assert.Equal((100, -200), (Scrolled, OnScreen("Content").X));
        Release();
        Game.Pass(0.5);
        Assert.Equal(1, clicks);
        Assert.InRange(Scrolled, 200, 2000);
    }

    [Fact]
    public void ItGivesAtAnEndAndSpringsBack()
    {
        PressAt(0, 150);
        MoveTo(0, -150);
        // The pointer went 300 down past the start, but the content gives by at most half of that.
        Assert.InRange(Scrolled, -150, -20);
        Release();
        Game.Pass(1.5);
        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void TheWheelAndTheNormalisedPositionStayWithinTheContent()
    {
        var view = Find<UiScrollView>("View");
        // The position counts from the bottom: (1 - 0.25) * 2000 = 1500. The wheel then runs on to
        // the end at 2000, which is 0.
        view.NormalizedPosition = new Vector2(0, 0.25f);
        Assert.Equal(1500, Scrolled);

        MoveTo(0, 0);
        Game.Runtime.Input.Wheel(-50);
        Game.Pass(1);
        Assert.Equal(2000, Scrolled);
        Assert.Equal(0, view.NormalizedPosition.Y, 0.001f);
    }
}
