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

        var layout = CrosswordLayout.Parse(CrosswordLayout.Write(
        [
            new CrossedWord("rot", new(0, 0), Direction.Horizontal),
            new CrossedWord("ort", new(1, 0), Direction.Vertical),
        ]));
        if (layout is null)
            return;

        string[] answers = [.. layout.Select(word => word.Word)];
        _ = CrosswordLayout.Shows(layout, answers);
        _ = CrosswordLayout.Centre(layout);
        _ = CrosswordLayout.Step(layout[0]);
        _ = RowLayout.Place(RowLayout.Pack(answers)).ToList();
        _ = RingLayout.Letters(answers);
    }
}
