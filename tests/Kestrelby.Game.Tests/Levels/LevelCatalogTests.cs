/*
 * Loads small content folders into a LevelCatalog and checks what comes out: track order, coin
 * words, definitions and the text form of a crossword. Broken content has to raise a
 * BrokenContentException that names file, line and reason. Each case gets a fresh LevelFolder,
 * alters it before loading and deletes it through Dispose.
 */
using Kestrelby.GameServer.Content;
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Game.Tests.Levels;

public sealed class LevelCatalogTests : IDisposable
{
    private readonly LevelFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheTrackRunsOnThroughItsFilesInNameOrder()
    {
        folder.Write("levels/en/track/002.yaml", "- { id: 40, answers: net ten tent, ad: true }");

        var catalog = folder.Load();

        // Order counts on across files, so id 40 in 002.yaml becomes order 3. CoinWord is the
        // one-based place among the answers: net is second in "ten net nest", giving 2, and 0
        // means no coin word.
        Assert.Equal(
            [(1, 1, 2, false), (2, 2, 0, false), (40, 3, 0, true)],
            catalog.Track.Select(level => (level.Id, level.Order, level.CoinWord, level.AdLevel)));
        // A level without a grid has an empty crossword string, while an order past the end has no
        // level at all.
        Assert.Equal("", catalog.AtOrder(3)?.CrosswordString);
        Assert.Null(catalog.AtOrder(4));
        Assert.Equal(new WordMeaning("noun", "A word."), catalog.Definitions["net"]);
    }

    [Fact]
    public void TheLayoutStartsAtZeroWhateverMarginIsDrawn() => Assert.Equal(
        "CrossedWord : word = nest, clue = , direction = 0, startingposition ; CrosswordTile : x = 0, y = -2/"
        + "CrossedWord : word = net, clue = , direction = 1, startingposition ; CrosswordTile : x = 3, y = 0/",
        new Crossword(["......", "....n", "....e.", ".nest", ""]).ToLayoutString());

    [Theory]
    [InlineData(LevelFolder.Track, "coin: net", "coins: net", 3, "no field 'coins'")]
    [InlineData(LevelFolder.Track, "coin: net", "coin: set", 3, "not an answer")]
    [InlineData(LevelFolder.Track, "coin: net", "ad: maybe", 3, "neither true nor false")]
    [InlineData(LevelFolder.Track, "coin: net", "id: 7", 3, "Duplicate")]
    [InlineData(LevelFolder.Track, "coin: net", "coin: [net", 3, "not valid YAML")]
    [InlineData(LevelFolder.Track, "id: 2", "id: two", 9, "not a whole number")]
    [InlineData(LevelFolder.Track, "id: 2", "ad: true", 9, "needs 'id'")]
    [InlineData(LevelFolder.Track, "pot top", "pot, top", 10, "lower-case letters")]
    [InlineData(LevelFolder.Track, "E . . E", "E / . E", 4, "only letters")]
    [InlineData(LevelFolder.Definitions, "net: (noun)", "net:", 2, "part of speech")]
    public void ABrokenFileIsNamedWithLineAndReason(string file, string from, string to, int line, string reason)
    {
        folder.Edit(file, from, to);

        var error = Assert.Throws<BrokenContentException>(folder.Load);

        Assert.Equal((Path.GetFileName(file), line), (Path.GetFileName(error.Place.File), error.Place.Line));
        Assert.Contains(reason, error.Reason);
    }
}
