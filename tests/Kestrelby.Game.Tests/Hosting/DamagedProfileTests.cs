/*
 * Damages the files of a saved profile between launches and checks what the next start makes of
 * them. Each test first plays to create real files, then alters them while no launch is running,
 * and starts again on the same folder. Preferences, keys and caches are replaced with a logged
 * notice, a broken database stops the start, and a database put back to an older state is
 * announced to the player once.
 */
using System.Text.RegularExpressions;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Hosting;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.Hosting;

public sealed class DamagedProfileTests
{
    [Fact]
    public void DamagedPreferencesKeysAndCachesRecoverWithTheProgressAndADamagedDatabaseIsRefusedUntouched()
    {
        using var profile = new TestGame();
        var earned = profile.Launch(game =>
        {
            game.EnterHouse();
            new Bot(game).PlayLevel();
            return Wallet();
        });
        var file = (string name) => Path.Combine(profile.ProfileFolder, name);
        // The outer brace is left open, so this is not valid JSON. With the spare emptied below,
        // there is no good copy to fall back on.
        File.WriteAllText(file("preferences.json"), "{\"ints\": {\"level\": \"four\"}");
        File.WriteAllBytes(file("preferences.json.spare"), []);
        // Valid JSON this time, but the key is a number where the name calls for text.
        File.WriteAllText(file("server/keys.json"), "{\"KESTRELBY_SIGNING_KEY\": 7}");
        foreach (var cached in Directory.GetFiles(file("cache"), "*", SearchOption.AllDirectories))
            File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..(new FileInfo(cached).Length > 1 ? 1 : 0)]);

        var (recovered, told) = profile.Launch(game =>
        {
            game.PassSplash();
            return (Wallet(), game.Logged.Where(entry => entry.Message.Contains("damaged")).Select(entry => entry.Message).ToList());
        });

        // Coins and stars survive because the database was left alone up to here.
        Assert.Equal(earned, recovered);
        Assert.Contains(told, line => line.StartsWith("The preferences start afresh") && line.Contains(file("preferences.json.spare.damaged")));
        Assert.Contains(told, line => line.Contains(file("server/keys.json.damaged")));

        var database = file("server/kestrelby.db");
        var whole = File.ReadAllBytes(database);
        File.WriteAllBytes(database, whole[..(whole.Length / 2)]);
        // Each launch has its own copy of the start-up code, and so of its exception's type.
        var refusal = Assert.ThrowsAny<Exception>(() => profile.Launch(_ => { }));
        Assert.Equal(nameof(StartupException), refusal.GetType().Name);
        // The pattern has no line break in it, so the whole refusal must fit on one line and name
        // the file.
        Assert.Matches($"^Cannot start: the saved game \"{Regex.Escape(database)}\" is damaged \\(.+\\)\\. [^\n]+$", refusal.Message);
        // The refused file must keep its bytes, so that a player can still rescue or replace it.
        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllBytes(database));
    }

    [Fact]
    public void AServerThatHasLostProgressIsCalledOutOnce()
    {
        using var profile = new TestGame();
        profile.Launch(game => game.EnterHouse());
        var database = Path.Combine(profile.ProfileFolder, "server", "kestrelby.db");
        // Taken after the first launch has ended and before any level is played, so putting it
        // back later undoes the level won in between.
        var older = File.ReadAllBytes(database);
        profile.Launch(game =>
        {
            game.EnterHouse();
            new Bot(game).PlayLevel();
        });
        // The rollback below swaps this one file, so nothing of the newer progress may remain
        // beside it.
        Assert.False(File.Exists(database + "-wal"), "a clean exit leaves the saved game in one file");

        File.WriteAllBytes(database, older);
        var said = profile.Launch(game =>
        {
            game.PassSplash();
            game.UntilShown("Progress lost");
            return game.Logged.Count(entry => entry.Message.Contains("where it last confirmed 1"));
        });
        // A further start on the same rolled-back database must stay silent, which gives the
        // expected pair of 1 and false.
        var again = profile.Launch(game =>
        {
            game.EnterHouse();
            return game.Shows("Progress lost");
        });

        Assert.Equal((1, false), (said, again));
    }

    /// <summary>
    /// Reads the running game's statics, so it must be called inside a launch.
    /// </summary>
    private static string Wallet() => $"{CurrencyManager.Coins} coins, {CurrencyManager.TotalStars} stars";
}
