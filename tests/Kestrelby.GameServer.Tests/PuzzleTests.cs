/*
 * Plays levels and the features around them: languages, word definitions, extra words, shared
 * pictures and booster or coin changes. The expected values depend on the test content, in which
 * the first track has the levels 11, 12 and 13, and on the 100 coins a new player starts with.
 */
namespace Kestrelby.GameServer.Tests;

public sealed class PuzzleTests : TestServer
{
    /// <summary>
    /// Level 11 is saved twice yet pays a single star, and the second save gains no score and does
    /// not lower it. Solving a level leaves the coins at 100.
    /// </summary>
    [Fact]
    public async Task ALevelPaysOneStarOnceAndTheTrackEnds()
    {
        var player = await NewPlayer();
        (await player.Data("get_metagame_user_level")).Has("""
            { "level_id": 11, "level_order": 1, "words": ["ten", "net"], "word2": "net",
              "possible_words": ["ent"], "ad_level": 0 }
            """);

        (await player.Data("save_metagame_level_results", "l=11&c=40")).Has(
            """{ "coins": 100, "score_gained": 60, "next_level": { "level_id": 12, "coin_word": 2 } }""");
        (await player.Data("save_metagame_level_results", "l=11&c=0")).Has("""{ "score": 60, "score_gained": 0 }""");
        (await player.Data("get_metagame_currency")).Has("""{ "coins": 100, "stars": 1, "total_stars": 1 }""");

        await player.Data("save_metagame_level_results", "l=12");
        (await player.Data("save_metagame_level_results", "l=13")).Has("""{ "next_level": null }""");
        // After the last level there is nothing to hand out, which is code 1 and not an error.
        Assert.Equal(1, await player.Code("get_metagame_user_level"));
    }

    /// <summary>
    /// Progress is kept as a position in the track, not as a level id: solving level 11 in English
    /// leads to level 22, the second one in German.
    /// </summary>
    [Fact]
    public async Task LanguagesShareOnePosition()
    {
        var player = await NewPlayer();
        await player.Data("save_metagame_level_results", "l=11");
        (await player.Data("get_locales")).Has("""[{ "id": 1 }, { "id": 2, "name": "Deutsch", "i2_code": "de" }]""");

        await player.Data("set_locale", "l=2");

        (await player.Data("get_metagame_user_level")).Has("""{ "level_id": 22, "level_order": 2 }""");
        (await player.Data("get_todo_list")).Has("""{ "todos": [{ "name": "Tür richten" }] }""");
    }

    /// <summary>
    /// A word without a definition still gets its member, with an empty list. Lists are compared by
    /// length, so a stray entry would fail.
    /// </summary>
    [Fact]
    public async Task WordsAreDefinedAndExtraWordsAreCountedButNotPaid()
    {
        var player = await NewPlayer();
        (await player.Data("get_word_definitions", "w=TEN,net,net,")).Has(
            """{ "TEN": [{ "src": "Kestrelby", "txt": "One more than nine.", "pos": { "name": "number" } }], "net": [] }""");

        await player.Data("log_extra_word", "w=ent");
        (await player.Data("log_extra_word", "w=opt")).Has("""{ "words": 2, "progress_words": 0, "received_reward": 0 }""");
        // Two extra words were counted, but the balance is still the starting amount.
        Assert.Equal(100, await player.Balance());
    }

    [Fact]
    public async Task ASharedPictureIsServedUntilNewerOnesPushItOut()
    {
        const string Png = "iVBORw0KGgoAAA==";
        var player = await NewPlayer();
        var links = new List<string>();
        // Six shares of the same picture give six separate links. The server keeps five, so the
        // first is gone and the second is still served.
        for (var share = 0; share < 6; share++)
            links.Add((await player.Data("get_share_link", $"image64={Png}&letters=../x")).GetValue<string>());

        Assert.Equal(Png, Convert.ToBase64String(await Http.GetByteArrayAsync(links[1])));
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(links[0])).StatusCode);
    }

    /// <summary>
    /// A change that would go below zero or overflow is answered with code 1 and the untouched
    /// balances. Spending exactly all 100 coins is allowed and leaves 0.
    /// </summary>
    [Fact]
    public async Task AnOverdraftIsCodeOneWithTheBalances()
    {
        var player = await NewPlayer();
        await player.Data("add_boosters", "b=bird&a=2");

        (await player.Call("add_boosters", "b=bird&a=-3")).Has("""{ "code": 1, "data": { "bird_boosters": 2, "coins": 100 } }""");
        (await player.Call("add_coins", $"c={long.MaxValue}")).Has("""{ "code": 1, "data": { "coins": 100 } }""");
        (await player.Data("add_coins", "c=-100")).Has("""{ "coins": 0 }""");
    }
}
