namespace Kestrelby.Game.Puzzle.Level;

/// <summary>
/// Lays out a made-up level with the grid's and the wheel's plain functions, touching nothing else, so that the first
/// level of a launch finds their code compiled: much of it is queries over small value types, which are compiled on
/// first use.
/// </summary>
public static class LevelWarmUp
{
    public static void Run()
    {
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
