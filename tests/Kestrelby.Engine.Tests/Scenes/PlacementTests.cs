/*
 * Checks where scene objects end up in the world: first plain parents and children, then children
 * anchored to the sides of a parent rectangle. The engine field holds one runtime for each test,
 * with a card template written in place that only the anchoring test instantiates. Expected places
 * are worked out by hand and compared through AssertNear, which allows for rounding in the float
 * maths.
 */
namespace Kestrelby.Engine.Tests.Scenes;

public sealed class PlacementTests : IDisposable
{
    private readonly TestRuntime engine = new(("templates/card.yaml", """
        rect: { size: [400, 200] }
        children:
          - { name: Badge, rect: { anchor: top-right, x: -10, y: -20, size: 40 } }
          - { name: Bar, rect: { anchor: stretch-bottom, pivot: bottom-left, height: 30, inset: [10, 0, 50, 0] } }
        """));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AChildFollowsItsParentAndKeepsItsWorldPlacementWhenMoved()
    {
        var parent = new SceneObject("Parent") { LocalPosition = new(1, 0, 0), LocalScale = new(2) };
        var child = new SceneObject("Child", parent) { LocalPosition = new(1, 0, 0) };
        // The parent's scale of 2 doubles the child's offset: 1 + 2 * 1 = 3.
        AssertNear(new(3, 0, 0), child.Position);

        // A quarter turn swings the child's scaled offset from (2, 0) to (0, 2), which puts it at
        // (1, 2).
        parent.LocalAngles = new(0, 0, 90);
        AssertNear(new(1, 2, 0), child.Position);

        child.SetParent(null);
        AssertNear(new(1, 2, 0), child.LocalPosition);
        AssertNear(new(0, 0, 90), child.LocalAngles);
        AssertNear(new(2), child.LocalScale);
    }

    [Fact]
    public void AnglesSurviveTheTripThroughARotation() =>
        AssertNear(new(30, 200, 353), Rotations.FromAngles(30, 200, -7).ToAngles());

    [Fact]
    public void AZeroScaleBreaksNothing()
    {
        var child = new SceneObject("Child") { LocalPosition = new(1, 2, 3) };
        var parent = new SceneObject("Parent") { LocalScale = Vector3.Zero };
        child.SetParent(parent);
        // Under a zero scale no local position could reach (9, 9, 9), so the assignment must leave
        // the local (1, 2, 3) alone rather than store an infinity or NaN.
        child.Position = new(9, 9, 9);
        parent.LocalScale = Vector3.One;

        AssertNear(new(1, 2, 3), child.Position);
        AssertNear(Vector3.One, child.WorldScale);
    }

    [Fact]
    public void AnchoredChildrenFollowTheSizeOfTheirParent()
    {
        var card = Template.BuiltIn("card").Instantiate();
        var (badge, bar) = (card.FindChild("Badge")!, card.FindChild("Bar")!.Rect!);
        // The card spans -200 to 200 by -100 to 100, so its top right corner less (10, 20) is
        // (190, 80). The bar loses 10 on the left and 50 on the right: 400 - 60 = 340.
        AssertNear(new(190, 80, 0), badge.Position);
        Assert.Equal(new Rect(-190, -100, 340, 30), bar.WorldBounds);

        card.Rect!.Width = 600;
        AssertNear(new(290, 80, 0), badge.Position);
        Assert.Equal(new Rect(-290, -100, 540, 30), bar.WorldBounds);

        // With a width of 600 this is exactly the card's top right corner, the badge's anchor, so
        // no offset remains.
        badge.Position = new(300, 100, 0);
        Assert.Equal(Vector2.Zero, badge.Rect!.AnchoredPosition);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} should be {expected}");
}
