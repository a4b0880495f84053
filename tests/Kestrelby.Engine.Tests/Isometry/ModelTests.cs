/*
 * Checks how model files in YAML become pieces in the scene, what the drawn pieces look like, and
 * how mistakes in the files are reported. `Open` starts a runtime with the given text as
 * `things.yaml` and a place named `den` at (10, 20). The tests then load the file and show a model
 * through `IsoModel`, read pixels from a piece's sprite, or call `Check`.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;

namespace Kestrelby.Engine.Tests.Isometry;

public sealed class ModelTests
{
    private const string Furniture = """
        place: [den, 1, 0]
        block:
          takes: { width: 1, color: "#FF0000" }
          box: [$width*2-1, 1, 1]
          color: $color
        set:
          shapes:
            - { use: .block, width: 2, mirror: true }
            - { use: .block, piece: Shelf, at: [4, 0, 2] }
            - { floor: [5, 5], layer: rug, color: "#00FF00" }
        pair:
          shapes:
            - { use: .block, at: [0, 0, 1], color: "#0000FF" }
            - { use: .block }
        """;

    [Fact]
    public void PiecesBecomeSortedTappableSpritesAtTheFilesPlace()
    {
        using var game = Open(Furniture);
        var shown = new SceneObject("Set").AddComponent<IsoModel>(model => model.Model = Assets.Load<ModelFile>("things")["set"]);

        var body = shown.RequireComponent<IsoObject>().Box;
        // The file's place is `den` plus (1, 0), which gives (11, 20). Width 2 makes the box 2*2-1
        // = 3 long in x, and mirroring swaps x and y, so it reaches (12, 23, 1).
        Assert.True(Vector3.Distance(new(11, 20, 0), body.Min) + Vector3.Distance(new(12, 23, 1), body.Max) < 0.001f);
        // The shelf starts at (11+4, 20, 2) and is one unit each way, so this point is the middle
        // of its top.
        Assert.Equal("Shelf", IsoWorld.RaycastAt(IsoSpace.ToWorld(new(15.5f, 20.5f, 3)))?.Collider.Owner.Name);
        Assert.Equal(
            [0, 0, (int)ModelLayer.Rug], shown.GetComponentsInChildren<SpriteRenderer>().Select(each => each.SortingOrder));
        Assert.True(Vector2.Distance(IsoSpace.ToWorld(new(11, 20, 0)), Assert.Single(shown.Footprints)[0]) < 0.001f);
    }

    [Fact]
    public void SolidsAreLitAndDrawnBackToFrontAboutTheirFoot()
    {
        using var game = Open(Furniture);
        // Both blocks end up in this one piece. The blue upper block is listed first but must be
        // drawn last.
        var piece = Assets.Load<ModelFile>("things")["pair"].Pieces[0];
        var pixels = piece.Sprite.ReadPixels((int)piece.Sprite.Size.X, (int)piece.Sprite.Size.Y);

        Color At(float x, float y, float z)
        {
            // Goes from model space to world space relative to the piece's foot, then to an offset
            // from the sprite's lower corner, then to pixels.
            var point =
                (IsoSpace.ToWorld(new Vector3(x, y, z) - piece.Box.Foot) - piece.Sprite.Area.Min) * piece.Sprite.PixelsPerUnit;
            return pixels[(int)point.X, (int)point.Y];
        }

        Assert.True(At(0.5f, 1, 1.2f) is { B: > 0.8f, R: < 0.2f }, "the upper block hides the top of the lower");
        Assert.True(At(0.5f, 1, 0.5f).R > At(1, 0.5f, 0.5f).R + 0.1f, "right faces are darker");
        // The upper block is pure blue, so the red in its top can only come from lightening it.
        Assert.True(At(0.5f, 0.5f, 2).R > At(0.5f, 1, 1.5f).R + 0.1f, "tops are lighter");
    }

    [Theory]
    [InlineData("{ box: 1, colour: x }", "'colour' means nothing here")]
    [InlineData("{ box: $size }", "no parameter 'size'")]
    [InlineData("{ box: 1/0 }", "is not a number")]
    [InlineData("{ use: .thing }", "uses itself")]
    [InlineData("{ use: .other }", "has no 'other'")]
    [InlineData("{ box: 1, top: { pattern: paisley } }", "one of planks")]
    [InlineData("{ shapes: [] }", "no shapes")]
    public void MistakesAreNamedWithTheirLine(string model, string finding)
    {
        using var game = Open($"\nthing: {model}");
        var found = Assert.Single(Assets.Load<ModelFile>("things").Check());
        Assert.StartsWith("content/models/things.yaml:2:", found);
        Assert.Contains(finding, found);
    }

    private static TestRuntime Open(string models) =>
        new(("models/things.yaml", models), ("styles/places.yaml", "den: [10, 20]"));
}
