/*
 * Checks the audit that compares the server's ledger and balances with what the game showed and
 * sent. SoundGame plays one real game, once for the whole class, and keeps its receipts, its
 * wallet and its server database. A test audits that database as it is, or lets Change copy it to
 * a scratch folder and run SQL on the copy, then looks for the finding that the damage should
 * cause. As the fixture is shared, tests must write only to copies.
 */
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Tools.Playing;
using Microsoft.Data.Sqlite;

namespace Kestrelby.Journeys.Workbench;

public class BooksJourney(BooksJourney.SoundGame game) : IClassFixture<BooksJourney.SoundGame>
{
    private const long Credit = 7;
    /// <summary>
    /// The SQL of the damages finds the spend by its literal change of -4, and some findings name 4
    /// or 5 Coins, so a new value here must be carried into those texts.
    /// </summary>
    private const long Spent = 4;
    private const long Granted = 2;

    /// <summary>Each way in which the books can go wrong, done by hand to the database of a sound game.</summary>
    public static readonly TheoryData<string, string> Damages = new()
    {
        { "UPDATE balances SET amount = amount + 5 WHERE currency = 'Coins'", "its ledger adds up to" },
        {
            """
            INSERT INTO ledger (player_id, currency, change, reason, at)
                SELECT player_id, currency, change, reason, at FROM ledger WHERE reason = 'level 1' AND currency = 'Stars';
            UPDATE balances SET amount = amount + 1 WHERE currency = 'Stars';
            """,
            "Stars were booked 2 times for \"level 1\""
        },
        {
            """
            UPDATE balances SET amount = amount - (SELECT sum(change) FROM ledger WHERE reason LIKE 'add_coins %')
                WHERE currency = 'Coins';
            DELETE FROM ledger WHERE reason LIKE 'add_coins %';
            """,
            $"The game showed a credit of {Credit} Coins, which the server never booked"
        },
        {
            """
            DELETE FROM ledger WHERE reason = 'level 1' AND currency = 'TotalStars';
            UPDATE balances SET amount = amount - 1 WHERE currency = 'TotalStars';
            """,
            "Level 1 is solved, but its TotalStars were never booked"
        },
        {
            """
            INSERT INTO ledger (player_id, currency, change, reason, at) SELECT player_id, 'Coins', 3, 'add_coins forged', 0 FROM devices;
            UPDATE balances SET amount = amount + 3 WHERE currency = 'Coins';
            """,
            "3 Coins came from a request the game never sent"
        },
        {
            """
            INSERT INTO ledger (player_id, currency, change, reason, at)
                SELECT player_id, currency, change, 'add_coins again', at FROM ledger WHERE change = -4;
            UPDATE balances SET amount = amount - 4 WHERE currency = 'Coins';
            """,
            "4 Coins were charged for \"add_coins again\", which the game never showed"
        },
        {
            """
            DELETE FROM ledger WHERE change = -4;
            UPDATE balances SET amount = amount + 4 WHERE currency = 'Coins';
            """,
            $"The game showed a spend of {Spent} Coins, which the server never charged"
        },
        {
            """
            UPDATE ledger SET change = -5 WHERE change = -4;
            UPDATE balances SET amount = amount - 1 WHERE currency = 'Coins';
            """,
            "5 Coins were charged for \"add_coins"
        },
        {
            """
            INSERT INTO ledger (player_id, currency, change, reason, at)
                SELECT player_id, currency, change, 'add_boosters again', at FROM ledger WHERE currency = 'RevealBoosters' AND change = -1;
            UPDATE balances SET amount = amount - 1 WHERE currency = 'RevealBoosters';
            """,
            "1 RevealBoosters were charged for \"add_boosters again\", which the game never showed"
        },
        {
            """
            DELETE FROM ledger WHERE currency = 'RevealBoosters' AND change = -1;
            UPDATE balances SET amount = amount + 1 WHERE currency = 'RevealBoosters';
            """,
            "The game showed a spend of 1 RevealBoosters, which the server never charged"
        },
        {
            """
            UPDATE ledger SET change = change - 1 WHERE currency = 'RevealBoosters' AND change > 0;
            UPDATE balances SET amount = amount - 1 WHERE currency = 'RevealBoosters';
            """,
            $"The game showed a grant of {Granted} RevealBoosters, which the server never booked"
        },
        {
            """
            INSERT INTO ledger (player_id, currency, change, reason, at)
                SELECT player_id, 'SunBoosters', 1, reason, at FROM ledger WHERE currency = 'RevealBoosters' AND change > 0;
            INSERT OR REPLACE INTO balances SELECT player_id, 'SunBoosters', 1 FROM devices;
            """,
            "1 SunBoosters were granted for \"add_boosters"
        },
    };

    [Fact]
    public void TheBooksOfAGameThatEarnedAStarACreditAndASpendBalance()
    {
        // The credit must be among the receipts, or the empty audit below would say nothing about
        // a credit.
        Assert.Contains(("Coins", Credit), game.Credits.Values);
        Assert.Empty(game.Audit(game.Folder));
    }

    /// <summary>
    /// Apart from the first, each damage changes ledger and balance by the same amount. The books
    /// then still add up, and the audit has to find the fault by comparing entries with levels,
    /// requests or receipts: with the spend of 4 deleted, the balance rises by 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedBooksAreAFinding(string damage, string finding)
    {
        using var copy = new ScratchFolder();
        Change(copy.Path, damage);
        // One matching finding is enough, since a single damage may upset several checks, such as
        // when a changed balance also differs from the wallet the game held.
        Assert.Contains(game.Audit(copy.Path), found => found.Contains(finding, StringComparison.Ordinal));
    }

    /// <summary>
    /// A Restart that brings one run back to the house after its onboarding brings it the day's gift too, which a run kept in
    /// the puzzles never meets: the books balance with it, and the wallet of the run led nowhere is that of the other.
    /// </summary>
    [Fact]
    public void TheDaysGiftIsNoPartOfTheWalletOfARunLedNowhere()
    {
        const long Gift = 15;
        using var copy = new ScratchFolder();
        Change(copy.Path, $"""
            INSERT INTO ledger (player_id, currency, change, reason, at)
                SELECT player_id, 'Coins', {Gift}, 'daily reward 1', 0 FROM devices;
            UPDATE balances SET amount = amount + {Gift} WHERE currency = 'Coins';
            """);
        // A new dictionary, because game.Held belongs to the fixture that the other tests share.
        // Its Coins rise by the same 15 as the ledger and the balance in the copy, so game and
        // server agree.
        var held = new Dictionary<string, long>(game.Held) { ["Coins"] = game.Held["Coins"] + Gift };

        Assert.Empty(game.Audit(copy.Path, held));
        // The gift is in the books and the wallet of the copy but in neither of the sound game's;
        // equal results mean that Unled has taken it out again.
        Assert.Equal(game.Unled(game.Folder, game.Held), game.Unled(copy.Path, held));
    }

    /// <summary>Copies the sound game's server database into <paramref name="folder"/> and runs <paramref name="sql"/> on it.</summary>
    private void Change(string folder, string sql)
    {
        var server = Directory.CreateDirectory(Path.Combine(folder, "server")).FullName;
        // The pattern also takes SQLite's side files, such as a write-ahead log, which can hold
        // committed rows that are not yet in the main file.
        foreach (var file in Directory.GetFiles(Path.Combine(game.Folder, "server"), "kestrelby.db*"))
            File.Copy(file, Path.Combine(server, Path.GetFileName(file)));
        // Without pooling, disposing the connection closes the file, so no handle is left to
        // hinder the deletion of the scratch folder.
        using var db = new SqliteConnection($"Data Source={Path.Combine(server, "kestrelby.db")};Pooling=false");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        // One call runs all statements of the text in turn, which the damages of two statements
        // rely on. An SQL error throws and so fails the test rather than leaving the copy
        // undamaged unnoticed.
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A new player solves the first level, is paid a credit and spends some of it, is granted two boosters and uses one, and
    /// then comes back once.
    /// </summary>
    public sealed class SoundGame : IDisposable
    {
        /// <summary>
        /// Amounts are positive here although the game books them as negative changes: 4 Coins
        /// stands for the call with -4.
        /// </summary>
        private static readonly List<(string Currency, long Amount)> Spends = [("Coins", Spent), ("RevealBoosters", 1)];
        private static readonly List<(string Currency, long Amount)> Grants = [("RevealBoosters", Granted)];

        private readonly TestGame profile = new();
        private readonly string uid;
        private readonly Dictionary<string, string> changes;
        /// <summary>
        /// When Audit is given a wallet, it keeps the keys found here and takes their values from
        /// that wallet, so a wallet that lacks one of them makes it throw.
        /// </summary>
        private readonly Dictionary<string, long> shown;
        private readonly Dictionary<string, long> held;

        public SoundGame()
        {
            var receipts = new Receipts();
            (changes, Credits, shown) = profile.Launch(
                game =>
                {
                    game.EnterHouse();
                    // The first star means that level 1 is solved, which puts the 'level 1'
                    // entries into the ledger that several damages copy or delete.
                    new Renovator(game).WorkUntil("the first star", () => CurrencyManager.TotalStars > 0);
                    CurrencyManager.AddCoins(Credit, triggerUpdate: true, updateBackend: true);
                    CurrencyManager.AddCoins(-Spent, triggerUpdate: true, updateBackend: true);
                    CurrencyManager.AddBoosters(CurrencyManager.BoosterType.Reveal, Granted, triggerUpdate: true, updateBackend: true);
                    CurrencyManager.AddBoosters(CurrencyManager.BoosterType.Reveal, -1, triggerUpdate: true, updateBackend: true);
                    // The four changes are sent to the server on their own; the pause lets them be
                    // booked before the launch ends.
                    game.Wait(3);
                    // The counters are read while the game still runs and after the last change,
                    // so that what was shown includes the credit, the spend and the boosters.
                    receipts.ReadCounters();
                    return (receipts.Changes, receipts.Credits, receipts.Shown);
                },
                options => options with
                {
                    Adjust = runtime => runtime with
                    {
                        OnTransfer = call =>
                        {
                            // Notes each transfer and returns None, so the play is watched without
                            // being disturbed.
                            receipts.Note(call);
                            return TransferFault.None;
                        },
                    },
                });
            (uid, held) = profile.Launch(game =>
            {
                game.PassSplash();
                // The wallet comes from a second start, so it holds what the returning game got
                // back rather than what the first run had counted up.
                return (Preferences.GetString(DravikWWW.UidKey), Receipts.Wallet());
            });
        }

        public string Folder => profile.ProfileFolder;

        public Dictionary<string, (string Currency, long Amount)> Credits { get; }

        public Dictionary<string, long> Held => held;

        /// <summary>The audit of the books in <paramref name="folder"/>, against a game that held and showed <paramref name="wallet"/>.</summary>
        public List<string> Audit(string folder, Dictionary<string, long>? wallet = null) => new Books(folder, uid).Audit(
            changes,
            Credits,
            wallet is null ? shown : shown.ToDictionary(counter => counter.Key, counter => wallet[counter.Key]),
            wallet ?? held,
            [],
            Spends,
            Grants);

        /// <summary>
        /// Passes the same spends and grants as Audit does, so the results for two folders differ
        /// only through their books and wallets.
        /// </summary>
        public Dictionary<string, long> Unled(string folder, Dictionary<string, long> wallet) =>
            new Books(folder, uid).Unled(wallet, Spends, Grants);

        /// <summary>
        /// Ends the profile whose folder the tests read, which xUnit does only after the last test
        /// of the class.
        /// </summary>
        public void Dispose() => profile.Dispose();
    }
}
