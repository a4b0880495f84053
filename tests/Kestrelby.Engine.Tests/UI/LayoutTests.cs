/*
 * Checks rows, columns and grids by the rectangles their children get, with the origin at the
 * middle of the canvas and y upwards. Each test shows a layout through UiBench and compares
 * OnScreen bounds with sums done by hand. Changes are followed by a frame or an explicit rebuild,
 * depending on which of them should move the children.
 */
using Kestrelby.Engine.UI.Layouts;

namespace Kestrelby.Engine.Tests.UI;

public sealed class LayoutTests : UiBench
{
    private const string Row = """
        - name: Row
          rect: { size: [600, 200] }
          UiRow: { spacing: 20, padding: 10, align: top-left }
          children:
          - { name: Backdrop, rect: { anchor: stretch }, UiLayoutElement: { ignore: true } }
          - { name: A, rect: { size: [100, 50], pivot: bottom-left } }
          - { name: B, rect: {}, UiLayoutElement: { flexible: 1 } }
          - { name: C, rect: {} }
        """;

    [Fact]
    public void ARowSharesItsRoomAndClosesGaps()
    {
        Show(Row);
        // Padding leaves 580. Three widths of 100 and two gaps of 20 take 340, and B, the only
        // flexible child, gets the other 240 on top of its 100. The backdrop is ignored and keeps
        // the full row.
        Assert.Equal(
            [new(-300, -100, 600, 200), new(-290, 40, 100, 50), new(-170, -10, 340, 100), new Rect(190, -10, 100, 100)],
            new[] { "Backdrop", "A", "B", "C" }.Select(OnScreen));

        Find("A").SetActive(false);
        Game.Step();
        // Without A and its gap, B gets 580 - 100 - 20 = 460.
        Assert.Equal(new Rect(-290, -10, 460, 100), OnScreen("B"));
    }

    [Fact]
    public void AChildMovedByHandStaysUntilARebuild()
    {
        Show(Row);
        Find<UiRect>("C").AnchoredPosition += new Vector2(30, 0);
        // An ordinary frame must not undo the move from 190 to 220; only the rebuild does.
        Game.Step();
        Assert.Equal(220, OnScreen("C").X);
        UiLayout.Rebuild(Find("Canvas"));
        Assert.Equal(190, OnScreen("C").X);
    }

    [Fact]
    public void NestedHeightsFollowWrappedTextInOneFrame()
    {
        Show("""
            - name: Column
              rect: { size: 340 }
              UiColumn: { fit: height, stretch: true, spacing: 10 }
              UiSizeFitter: {}
              children:
              - { name: Words, rect: { size: 2000 }, UiText: { text: Words enough to need two lines } }
              - name: Grid
                rect: { size: 10 }
                UiGrid: { cellSize: 100, spacing: 20 }
                children: [{ name: A, rect: {} }, { name: B, rect: {} }, { name: C, rect: {} }, { name: D, rect: {} }]
            """);
        // Two lines of text take 100, the gap 10 and the grid 220. Three cells and two gaps fill
        // 340 exactly, so D starts a second row.
        Assert.Equal(new Rect(-170, -165, 340, 100 + 10 + 220), OnScreen("Column"));
        Assert.Equal(new Rect(-170, -165, 100, 100), OnScreen("D"));
    }
}
