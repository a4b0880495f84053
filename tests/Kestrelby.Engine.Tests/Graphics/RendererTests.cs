/*
 * Checks what renderers show and in which order, by building small scenes with Easel's helpers and
 * sampling colours at world points. Most tests sample, change one property of the live scene and
 * sample again, so they also show that the change takes effect without rebuilding anything.
 * Squares are two units wide and centred on their position unless a pivot says otherwise, which is
 * what the sample points rely on.
 */
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class RendererTests : Easel
{
    /// <summary>
    /// The red part is a quarter of the side, half a unit, at the top left; its place reveals
    /// flips, stretching and repeats.
    /// </summary>
    private const string RedCorner = "<rect width='200' height='200' fill='blue'/><rect width='50' height='50' fill='red'/>";

    [Fact]
    public void LayerBeatsOrderWhichBeatsNearness()
    {
        // The camera is at z = -10, so red at -1 is nearer than blue at 0.
        var (near, far) = (Show(Square("red"), new(0, 0, -1)), Show(Square("blue")));
        // This one lies behind the camera, so even the highest layer must not bring it into view.
        Show(Square("white"), new(0, 0, -11)).SortingLayer = 9;
        Assert.Equal("FF0000", At(0, 0));

        far.SortingOrder = 1;
        Assert.Equal("0000FF", At(0, 0));

        near.SortingLayer = 1;
        Assert.Equal("FF0000", At(0, 0));
    }

    [Fact]
    public void NothingComesBetweenTheMembersOfASortingGroup()
    {
        var outer = new SceneObject("Outer").AddComponent<SortingGroup>();
        var inner = new SceneObject("Inner", outer.Owner).AddComponent<SortingGroup>();
        // Order 50 counts just inside the inner group. Against white's order of 1 it is the outer
        // group's 0 that is compared, so white wins until outer is raised to 2.
        Show(Square("red"), parent: inner.Owner).SortingOrder = 50;
        Show(Square("blue"), parent: inner.Owner);
        Show(Square("white")).SortingOrder = 1;
        Assert.Equal("FFFFFF", At(0, 0));

        outer.SortingOrder = 2;
        Assert.Equal("FF0000", At(0, 0));
    }

    [Fact]
    public void ARendererSortsWithTheGroupItIsInNow()
    {
        var group = new SceneObject("Group").AddComponent<SortingGroup>(each => each.SortingOrder = 2);
        var blue = Show(Square("blue"), parent: group.Owner);
        Show(Square("white")).SortingOrder = 1;
        Assert.Equal("0000FF", At(0, 0));

        blue.Owner.SetParent(null);
        Assert.Equal("FFFFFF", At(0, 0));

        // The group is now a grandparent, with an object that has no group in between, and must
        // still be found.
        blue.Owner.SetParent(new SceneObject("Between", group.Owner));
        Assert.Equal("0000FF", At(0, 0));

        // A disabled group no longer lends its order, so blue falls back to its own 0, below
        // white's 1.
        group.Enabled = false;
        Assert.Equal("FFFFFF", At(0, 0));

        group.Enabled = true;
        Assert.Equal("0000FF", At(0, 0));
    }

    [Fact]
    public void ASpriteStandsUprightOnItsPivotAndFlipsAboutIt()
    {
        // With the pivot at the bottom left the square covers 0 to 2 on both axes, and red is at x
        // below 0.5 and y above 1.5.
        var picture = Show(Svg(RedCorner, "data-pivot='0 0'"));
        Assert.Equal(["FF0000", "0000FF", "000000"], [At(0.2f, 1.8f), At(0.2f, 0.2f), At(-0.2f, 0.2f)]);

        picture.FlipX = true;
        Assert.Equal(["FF0000", "000000"], [At(-0.2f, 1.8f), At(0.2f, 0.2f)]);
        Assert.Equal(new Rect(-2, 0, 2, 2), picture.Bounds);
    }

    [Theory]
    [InlineData(SpriteFit.Stretched, "FF0000", "0000FF")]
    [InlineData(SpriteFit.Sliced, "0000FF", "0000FF")]
    [InlineData(SpriteFit.Tiled, "0000FF", "FF0000")]
    public void ALargerSizeStretchesSlicesOrTiles(SpriteFit fit, string besideTheCorner, string oneTileOn)
    {
        // The pivot is the top left, so the picture runs right to 5 and down to -6. Stretched, the
        // red corner grows to 1.25 by 1.5 and covers (0.8, -0.8); sliced, the border keeps it at
        // 0.5. Tiled every two units, (4.3, -2.3) falls at (0.3, -0.3) of a tile, which is red.
        var picture = Show(Svg(RedCorner, "data-pivot='0 1' data-border='50'"));
        (picture.Size, picture.Fit) = (new(5, 6), fit);

        Assert.Equal(["FF0000", besideTheCorner, oneTileOn], [At(0.3f, -0.3f), At(0.8f, -0.8f), At(4.3f, -2.3f)]);
        Assert.Equal(["0000FF", "000000"], [At(4.9f, -5.9f), At(5.1f, -5.9f)]);
    }

    [Theory]
    [InlineData(Masking.Inside, "FF0000", "000000")]
    [InlineData(Masking.Outside, "000000", "FF0000")]
    public void AMaskCutsByItsShape(Masking masking, string middle, string corner)
    {
        // The circle's radius is 0.6 units, so (0.8, 0.8) is outside it yet inside the square. The
        // blue square sets no masking and must show either way.
        new SceneObject("Mask").AddComponent<SpriteMask>().Sprite = Svg("<circle cx='100' cy='100' r='60'/>");
        Show(Square("red")).Masking = masking;
        Show(Square("blue"), new(3, 0, -1));

        Assert.Equal([middle, corner, "0000FF"], [At(0, 0), At(0.8f, 0.8f), At(3, 0)]);
    }

    [Fact]
    public void LinesFollowTheirPointsAndShapesRepeatTheirTexture()
    {
        // The object's own position of (9, 9) must not move the line, as its points are in world
        // space.
        var line = new SceneObject("Line") { Position = new(9, 9, 0) }.AddComponent<LineRenderer>(each => each.Width = 0.4f);
        line.SetPoints([new(-3, -3, 0), new(3, -3, 0)]);
        var shape = new SceneObject("Shape").AddComponent<ShapeRenderer>();
        (shape.Mesh, shape.Color) = (new Mesh([new(0, 0), new(4, 0), new(0, 4)], [0, 1, 2]), new Color(0, 1, 0));
        Assert.Equal(["FFFFFF", "00FF00", "000000"], [At(2, -3), At(1, 1), At(3, 3)]);

        // Writing to Points in place must be noticed, without another call to SetPoints.
        line.Points[1] = new(-3, 3, 0);
        (shape.Material, shape.Color) = (new Material { Texture = Svg(RedCorner) }, Color.White);
        // The samples fit a texture that repeats once a unit: (1.12, 1.88) falls at (0.12, 0.88),
        // inside the red top-left quarter.
        Assert.Equal(["000000", "FFFFFF", "FF0000", "0000FF"], [At(2, -3), At(-3, 2), At(1.12f, 1.88f), At(1.5f, 1.5f)]);
    }

    [Fact]
    public void AZeroScaleOrAThrowingRendererSpoilsNothingElse()
    {
        Show(Square("white")).Owner.LocalScale = Vector3.Zero;
        Show(Square("white")).Owner.LocalScale = new(float.NaN, 1, 1);
        new SceneObject("Faulty").AddComponent<Faulty>();
        Show(Square("red"), new(3, 0, -1));

        Assert.Equal(["000000", "FF0000"], [At(0, 0), At(3, 0)]);
        Assert.Contains("Faulty", Game.TakeErrors()[0]);
    }

    private sealed class Faulty : Renderer
    {
        protected internal override void Draw(Painter painter)
        {
            // The clip is left pushed when the exception leaves, so the red square drawn
            // afterwards shows that it does not leak into other renderers.
            painter.PushClip(new Rect(0, 0, 1, 1));
            throw new InvalidOperationException();
        }
    }
}
