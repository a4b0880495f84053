/*
 * Checks the shipped levels against the rules and runs the generator, both from the real word
 * lists and from lists that are too short. Generated levels take the whole way a track takes: they
 * are written to a temporary LevelFolder, loaded as a catalog and checked again.
 */
using Kestrelby.GameServer.Levels;
using Kestrelby.Tools.Levels;

namespace Kestrelby.Game.Tests.Levels;

public sealed class LevelGeneratorTests
{
    /// <summary>
    /// Found by climbing from the test binaries' directory until a parent holds content/levels, so
    /// the tests must run from somewhere below it.
    /// </summary>
    private static readonly string Content = FindContent(new DirectoryInfo(AppContext.BaseDirectory));

    [Fact]
    public void TheShippedLevelsKeepEveryRule()
    {
        Assert.NotEmpty(LevelCatalog.Load(Content, "en").Track);
        Assert.Empty(LevelRules.Check(Content));
    }

    [Fact]
    public void GeneratedLevelsClimbStayFreshAndKeepTheRulesOnceWritten()
    {
        var words = WordLists.Load(Content, "en");
        using var folder = new LevelFolder();

        LevelWriter.Write(LevelGenerator.Generate(words, LevelIds.Of("en")), LevelCatalog.FolderOf(folder.Root, "en"));

        var catalog = folder.Load();
        var track = catalog.Track;
        // The temporary folder defines just its own few words, so findings about missing
        // definitions are expected here and set aside.
        Assert.DoesNotContain(LevelRules.Check(catalog, words), finding => !finding.Reason.EndsWith("has no definition"));
        // The count of 300 also shows that the folder's two original levels are no longer in the
        // track. Levels grow from 3 answers to 10.
        Assert.Equal((300, 3, 10), (track.Count, track[0].Answers.Count, track[^1].Answers.Count));
        Assert.InRange(track.Count(level => level.Crossword is null), 30, 45);
        // Pairs each level with the next one; neighbours may not share an answer.
        Assert.All(track.Zip(track.Skip(1)), pair => Assert.Empty(pair.First.Answers.Intersect(pair.Second.Answers)));
    }

    [Fact]
    public void TooFewWheelWordsAreReportedRatherThanRepeated()
    {
        using var folder = new LevelFolder();

        // The folder's wheels.txt holds just "stop", so generation has to give up at level 2
        // instead of using a word again.
        var error = Assert.Throws<InvalidDataException>(
            () => LevelGenerator.Generate(WordLists.Load(folder.Root, "en"), LevelIds.Of("en")));

        Assert.StartsWith("Level 2 needs", error.Message);
    }

    private static string FindContent(DirectoryInfo folder) =>
        Directory.Exists(Path.Combine(folder.FullName, "content", "levels"))
            ? Path.Combine(folder.FullName, "content")
            : FindContent(folder.Parent!);
}
