namespace Kestrelby.Game.Puzzle.Level;

/// <summary>
/// Lays out a made-up level with the grid's and the wheel's plain functions, and builds a brick and a tile unseen,
/// touching nothing else, so that the first level of a launch finds their code compiled: much of it is queries over
/// small value types and the setters of authored fields, which are compiled on first use.
/// </summary>
public static class LevelWarmUp
{
    private const string Brick = "puzzle/brick";
    private const string Tile = "puzzle/tile";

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
