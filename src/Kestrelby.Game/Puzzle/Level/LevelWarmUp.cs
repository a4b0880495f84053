namespace Kestrelby.Game.Puzzle.Level;

/// <summary>
/// Lays out a made-up level with the grid's and the wheel's plain functions, and builds a brick and a tile unseen,
/// touching nothing else, so that the first level of a launch finds their code compiled: much of it is queries over
/// small value types and the setters of authored fields, which are compiled on first use. Under the cover of the first
/// puzzle's load it also draws a brick and a tile, for the graphics driver's sake.
/// </summary>
public static class LevelWarmUp
{
    /// <summary>The root of what <see cref="DrawUnderCover"/> shows.</summary>
    public const string PiecesName = "Level warm-up";

    private const string Brick = "puzzle/brick";
    private const string Tile = "puzzle/tile";
    private const string LooseBrick = "loose";
    private const string Layer = "LevelWarmUp";

    // As the puzzle's cameras, so that the pictures are made at the sizes a level draws them.
    private const float PuzzleOrthographicSize = 6.4f;
    private static readonly Vector3 CameraPlace = new(0, 0, -100);
    private static readonly Vector3 RingLean = new(30, 0, 5);
    private static readonly Vector3 BesideBrick = new(2, 0, 0);

    // The driver keeps what it made for as long as the window lasts, which is as long as the process.
    private static bool drawnUnderCover;

    public static void Run()
    {
        _ = Template.BuiltIn(Brick).Prototype;
        _ = Template.BuiltIn(Tile).Prototype;

        // Large enough that the sets and lists of a real level grow, since growing is compiled apart.
        var layout = CrosswordLayout.Parse(CrosswordLayout.Write(
        [
            new CrossedWord("rotate", new(0, 0), Direction.Horizontal),
            new CrossedWord("ore", new(1, 0), Direction.Vertical),
            new CrossedWord("tore", new(4, 0), Direction.Vertical),
            new CrossedWord("eat", new(5, 0), Direction.Vertical),
            new CrossedWord("tear", new(0, -2), Direction.Horizontal),
        ]));
        if (layout is null)
            return;

        string[] answers = [.. layout.Select(word => word.Word)];
        _ = CrosswordLayout.Shows(layout, answers);
        _ = CrosswordLayout.Centre(layout);
        _ = CrosswordLayout.Step(layout[0]);
        _ = RowLayout.Place(RowLayout.Pack(answers)).ToList();
        _ = answers.ElementAtOrDefault(answers.Length);
        _ = RingLayout.Letters(answers);
        WarmPlacing();
        new Listeners<long>().Invoke(0);
    }

    /// <summary>
    /// Draws a brick and a tile, with a camera of their own, in the first frame under the cover that hides the house, and
    /// again in the frame that creates the puzzle's objects, which is long anyway; then drops them. The first frame that
    /// draws a leaning brick has the graphics driver make what it needs for that, which took it 5 to 7 ms; the first of
    /// these frames has their pictures made, the second pays the driver, and the level's own bricks then draw without.
    /// Only the first puzzle of a launch needs it. Nothing about them can be pressed, and none of the game's chance is drawn.
    /// </summary>
    public static IEnumerator<Wait> DrawUnderCover(SceneChange load)
    {
        if (drawnUnderCover)
            yield break;
        drawnUnderCover = true;
        var pieces = Show();
        yield return Wait.NextFrame;
        pieces.SetActive(false);
        if (!load.IsDone)
            load.Then(_ => pieces.IfExists()?.SetActive(true));
        yield return load;
        yield return Wait.NextFrame;
        pieces.Destroy();
    }

    private static SceneObject Show()
    {
        var stand = new SceneObject(PiecesName);
        new SceneObject("Camera", stand) { LocalPosition = CameraPlace }
            .AddComponent<Camera>(camera => (camera.OrthographicSize, camera.Layers) = (PuzzleOrthographicSize, [Layer]));

        var brick = Template.BuiltIn(Brick).Instantiate<BrickLetter>(stand);
        brick.canCollideWithLine = false;
        brick.Material = Assets.Load<BrickMaterial>(LooseBrick);
        brick.Letter = 'a';
        brick.Owner.LocalAngles = RingLean;
        brick.Alpha = 0;
        brick.FadeIn(1, null);

        var tile = Template.BuiltIn(Tile).Instantiate<AnswerLetter>(stand);
        tile.Owner.LocalPosition = BesideBrick;
        tile.Alpha = 0;
        tile.FadeIn(1, null);

        foreach (var piece in stand.Subtree())
            piece.Layer = Layer;
        return stand;
    }

    /// <summary>What the wheel and the grid do with their bricks and tiles, on none of them.</summary>
    private static void WarmPlacing()
    {
        // Empty, so that no number is drawn from the game's chance.
        Chance.Shuffle(new List<char>());
        Chance.Shuffle(new List<Vector3>());
        List<SceneObject> none = [];
        _ = none.Select(brick => brick.LocalPosition.Y).Append(-10).Max();
        _ = none.Aggregate(default(Rect), (box, brick) => box.Union(new Rect(brick.Position.XY(), Vector2.Zero)));
        _ = none.ConvertAll(brick => brick.LocalPosition);
    }
}
