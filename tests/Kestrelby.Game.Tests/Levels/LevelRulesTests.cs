/*
 * Breaks one thing at a time in a sound LevelFolder and checks that LevelRules.Check reports it at
 * the right place. Findings come back as a list, so the sound folder must give an empty one and
 * faults are sought by line and reason. Each case owns its folder, which Dispose deletes.
 */
using Kestrelby.Tools.Levels;

namespace Kestrelby.Game.Tests.Levels;

public sealed class LevelRulesTests : IDisposable
{
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SoundLevelsHaveNoFindings() => Assert.Empty(LevelRules.Check(folder.Root));

    /// <summary>
    /// Rule findings point at the first line of the level, 1 or 9; the misspelt field is found
    /// while reading and keeps its own line, 11. For example, "ten nest tent" needs E, N, S and two
    /// T, but no answer uses all of ENSTT. In level 1 the wheel ENST has one T, so tent cannot be
    /// an extra.
    /// </summary>
    [Theory]
    [InlineData("E . . E", "E . . .", 1, "'net' is not in the grid")]
    [InlineData("E . . E", "E X . E", 1, "spells 'ex'")]
    [InlineData("N E S T", "N E S T . N E T", 1, "'net' is in the grid twice")]
    [InlineData("N E S T", "N E S T . X", 1, "not in one piece")]
    [InlineData("N E S T", "N E S T . . . . . . X", 1, "11 x 3")]
    [InlineData("ten net", "net ten", 1, "tutorial")]
    [InlineData("set sent", "set", 1, "lack: sent")]
    [InlineData("set sent", "set sent tent", 1, "'tent' is not a word of fair.txt that the wheel spells")]
    [InlineData("set sent", "set sent net", 1, "'net' is listed twice")]
    [InlineData("id: 2", "id: 1", 9, "id 1 is already used")]
    [InlineData("id: 2", "id: 1000", 9, "1 to 999")]
    [InlineData("extras: spot", "ad: true", 9, "before level 20")]
    [InlineData("pot top stop", "net ten nest", 9, "wheel ENST is already used")]
    [InlineData("pot top stop", "pot stop top", 9, "shortest first")]
    [InlineData("pot top stop", "pot stop", 9, "3 to 12 answers")]
    [InlineData("pot top stop", "ten nest tent", 9, "whole wheel ENSTT")]
    [InlineData("pot top stop", "pot top pots", 9, "'pots' is not in answers.txt")]
    [InlineData("pot top stop", "pot top post", 9, "'post' has no definition")]
    [InlineData("extras: spot", "extra: spot", 11, "no field")]
    public void AFaultIsFoundAtItsLevel(string from, string to, int line, string reason)
    {
        folder.Edit(LevelFolder.Track, from, to);

        // One edit can break several rules, as "post" is missing from answers.txt and from the
        // definitions, so other findings are allowed beside the expected one.
        Assert.Contains(LevelRules.Check(folder.Root), finding => finding.Place.Line == line && finding.Reason.Contains(reason));
    }

    [Fact]
    public void AnIdThatAnotherLanguageUsesIsFound()
    {
        folder.Write("levels/de/track/001.yaml", "- id: 2\n  answers: tür rüge güte gürtel");
        folder.Write("levels/de/definitions/all.yaml", "tür: (n) A.\nrüge: (n) B.\ngüte: (n) C.\ngürtel: (n) D.");
        foreach (var list in new[] { "opening", "answers", "fair", "wheels" })
            folder.Write($"words/de/{list}.txt", "tür rüge güte gürtel");

        // Single also proves that the German level is otherwise sound: gürtel spells the other
        // answers, and the lists and definitions cover them.
        Assert.StartsWith("the id 2 is already used", Assert.Single(LevelRules.Check(folder.Root)).Reason);
    }

    [Fact]
    public void AnEventMayNotRepeatAWheelOfTheTrack()
    {
        folder.Write("levels/en/events/fair.yaml", "- { id: 801, answers: pot top spot }");

        // "pot top spot" differs from "pot top stop", but both wheels hold O, P, S and T. The
        // finding belongs to the event's file, not to the track's.
        var finding = Assert.Single(LevelRules.Check(folder.Root));

        Assert.EndsWith("fair.yaml", finding.Place.File);
        Assert.Contains("wheel OPST", finding.Reason);
    }
}
