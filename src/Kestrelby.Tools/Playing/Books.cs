using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// The server's books for one player, held against what the game showed: every row of the ledger must have one cause, and
/// every credit the game showed must have one row. A grant paid twice or lost is a finding on its own, in any run.
/// </summary>
public sealed class Books
{
    private const string DatabaseFile = "kestrelby.db";

    private readonly List<(string Currency, long Change, string Reason)> ledger;
    private readonly Dictionary<string, long> balances;
    private readonly HashSet<long> finishedTasks;
    private readonly Dictionary<string, int> answerCodes;
    private readonly long solvedLevels;

    /// <summary>Reads the books of the player with that uid from the server's database in the profile.</summary>
    public Books(string profileFolder, string uid)
    {
        var path = Path.Combine(profileFolder, "server", DatabaseFile);
        using var db = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        db.Open();
        var player = Rows(db, "SELECT player_id FROM devices WHERE uid = $uid", row => row.GetInt64(0), uid) switch
        {
            [var one] => one,
            _ => throw new InvalidOperationException($"The server has no player with the game's uid {uid}"),
        };
        ledger = Rows(
            db,
            $"SELECT currency, change, reason FROM ledger WHERE player_id = {player} AND currency != 'Score'",
            row => (row.GetString(0), row.GetInt64(1), row.GetString(2)));
        var sql = $"SELECT currency, amount FROM balances WHERE player_id = {player}";
        balances = Rows(db, sql, row => (row.GetString(0), row.GetInt64(1))).ToDictionary();
        finishedTasks = [.. Rows(db, $"SELECT task_id FROM finished_tasks WHERE player_id = {player}", row => row.GetInt64(0))];
        // A credit that the server refused is answered with a code other than 0, and has no row.
        var answers = "SELECT session, json FROM replies WHERE uid = $uid";
        answerCodes = Rows(db, answers, row => (row.GetString(0), CodeOf(row.GetString(1))), uid).ToDictionary();
        solvedLevels = Rows(db, $"SELECT solved_levels FROM players WHERE id = {player}", row => row.GetInt64(0))[0];
    }

    /// <summary>
    /// The wallet <paramref name="held"/> as it would stand had the run been led nowhere of its own: each spend it showed and
    /// each task's stars added back, each grant it bought and each day's gift taken off. What the bot spends hangs on what it
    /// could afford when, which faults shift, and a fault's Restart brings it back to the house, where the guide may take it
    /// through a task and the day's first visit after the house's onboarding is paid, neither of which a run kept in the
    /// puzzles meets. Each of these has been audited on its own: a spend and a grant against what the game showed, a task's
    /// charge against its price, and a day's gift by being booked once.
    /// </summary>
    public Dictionary<string, long> Unled(
        Dictionary<string, long> held, List<(string Currency, long Amount)> spends, List<(string Currency, long Amount)> grants)
    {
        var unled = new Dictionary<string, long>(held);
        foreach (var (currency, change, reason) in ledger)
        {
            if (reason.Split(' ') is ["task", _] or ["daily", "reward", _])
                unled[currency] = unled.GetValueOrDefault(currency) - change;
        }

        foreach (var (currency, amount) in spends)
            unled[currency] = unled.GetValueOrDefault(currency) + amount;
        foreach (var (currency, amount) in grants)
            unled[currency] = unled.GetValueOrDefault(currency) - amount;
        return unled;
    }

    /// <summary>
    /// What does not add up. <paramref name="shown"/> is the wallet on the counters and booster buttons at the end of play, of
    /// those on screen, and empty when play broke off; <paramref name="held"/> that of a later launch, once every waiting
    /// credit has been sent; <paramref name="taskPrices"/> gives the stars that each task the game listed cost,
    /// <paramref name="spends"/> each spend of coins or boosters that the game showed done, and <paramref name="grants"/>
    /// each grant of coins or boosters that a purchase showed.
    /// </summary>
    public List<string> Audit(
        Dictionary<string, string> changes,
        Dictionary<string, (string Currency, long Amount)> credits,
        Dictionary<string, long> shown,
        Dictionary<string, long> held,
        Dictionary<long, long> taskPrices,
        List<(string Currency, long Amount)> spends,
        List<(string Currency, long Amount)> grants)
    {
        var findings = new List<string>();
        foreach (var currency in Receipts.Currencies)
        {
            var balance = balances.GetValueOrDefault(currency);
            var booked = ledger.Where(row => row.Currency == currency).Sum(row => row.Change);
            if (booked != balance)
                findings.Add($"The server holds {balance} {currency}, but its ledger adds up to {booked}");
            if (held.GetValueOrDefault(currency) != balance)
                findings.Add($"The game holds {held.GetValueOrDefault(currency)} {currency}, the server {balance}");
            if (shown.TryGetValue(currency, out var seen) && seen != balance)
                findings.Add($"The game showed {seen} {currency} at the end of play, the server has {balance}");
        }

        var byCause = ledger.GroupBy(row => (row.Currency, row.Reason)).ToDictionary(rows => rows.Key, rows => rows.ToList());
        findings.AddRange(byCause.Where(cause => cause.Value.Count > 1)
            .Select(cause => $"{cause.Key.Currency} were booked {cause.Value.Count} times for \"{cause.Key.Reason}\""));
        findings.AddRange(ledger.Select(row => Unexplained(row, changes, taskPrices)).OfType<string>());

        foreach (var (session, (currency, amount)) in credits)
        {
            var paid = byCause.GetValueOrDefault((currency, $"{changes[session]} {session}"));
            if (paid is null && answerCodes.GetValueOrDefault(session) == 0)
                findings.Add($"The game showed a credit of {amount} {currency}, which the server never booked");
            else if (paid is [var row] && row.Change != amount)
                findings.Add($"A credit of {amount} {currency} was booked as {row.Change}");
        }

        for (var level = 1; level <= solvedLevels; level++)
        {
            foreach (var currency in (string[])["Stars", "TotalStars"])
            {
                if (!byCause.ContainsKey((currency, $"level {level}")))
                    findings.Add($"Level {level} is solved, but its {currency} were never booked");
            }
        }

        foreach (var task in finishedTasks.Where(task => !byCause.ContainsKey(("Stars", $"task {task}"))))
            findings.Add($"Task {task} is finished, but its stars were never charged");
        findings.AddRange(Unmatched(spends));
        findings.AddRange(Ungranted(grants));
        return findings;
    }

    /// <summary>
    /// Each grant shown must be one credit of its amount, and every booster credited must have been shown granted: no other
    /// way of play here brings boosters to keep.
    /// </summary>
    private IEnumerable<string> Ungranted(List<(string Currency, long Amount)> grants)
    {
        var credits = ledger.Where(row => row.Change > 0 && row.Reason.Split(' ') is ["add_coins" or "add_boosters", _]).ToList();
        foreach (var (currency, amount) in grants)
        {
            var index = credits.FindIndex(row => row.Currency == currency && row.Change == amount);
            if (index < 0)
                yield return $"The game showed a grant of {amount} {currency}, which the server never booked";
            else
                credits.RemoveAt(index);
        }

        foreach (var (currency, change, reason) in credits.Where(row => row.Currency.EndsWith("Boosters", StringComparison.Ordinal)))
            yield return $"{change} {currency} were granted for \"{reason}\", which the game never showed";
    }

    /// <summary>Each spend shown must be one charge of its price, and no charge may be left over.</summary>
    private IEnumerable<string> Unmatched(List<(string Currency, long Amount)> spends)
    {
        var charges = ledger.Where(IsSpend).ToList();
        foreach (var (currency, amount) in spends)
        {
            var index = charges.FindIndex(row => row.Currency == currency && row.Change == -amount);
            if (index < 0)
                yield return $"The game showed a spend of {amount} {currency}, which the server never charged";
            else
                charges.RemoveAt(index);
        }

        foreach (var (currency, change, reason) in charges)
            yield return $"{-change} {currency} were charged for \"{reason}\", which the game never showed";
    }

    /// <summary>A charge of coins or boosters, as booster buttons and looks make them; stars go to tasks, which are held apart.</summary>
    private static bool IsSpend((string Currency, long Change, string Reason) row) =>
        row.Change < 0 && row.Reason.Split(' ') is ["add_coins" or "add_boosters", _] or ["task", _, "look", _];

    /// <summary>Why a row of the ledger may not stand, or null when it has a cause.</summary>
    private string? Unexplained(
        (string Currency, long Change, string Reason) row, Dictionary<string, string> changes, Dictionary<long, long> taskPrices)
    {
        var words = row.Reason.Split(' ');
        return words switch
        {
            ["add_coins" or "add_star" or "add_boosters", var session] when changes.GetValueOrDefault(session) != words[0] =>
                $"{row.Change} {row.Currency} came from a request the game never sent",
            ["level", var order] when long.Parse(order, CultureInfo.InvariantCulture) > solvedLevels =>
                $"{row.Change} {row.Currency} for level {order}, which is not solved",
            ["level", _] => row.Change == 1 ? null : $"{row.Change} {row.Currency} for {row.Reason}, not one",
            ["task", var id] when !finishedTasks.Contains(long.Parse(id, CultureInfo.InvariantCulture)) =>
                $"{row.Change} {row.Currency} charged for task {id}, which is not finished",
            ["task", var id] when taskPrices.TryGetValue(long.Parse(id, CultureInfo.InvariantCulture), out var price)
                && row.Change != -price => $"Task {id} cost {price} stars, but {-row.Change} were charged",
            _ => null,
        };
    }

    private static int CodeOf(string json) => JsonDocument.Parse(json).RootElement.TryGetProperty("code", out var code)
        && code.TryGetInt32(out var number) ? number : 0;

    private static List<T> Rows<T>(SqliteConnection db, string sql, Func<SqliteDataReader, T> read, string? uid = null)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        if (uid is not null)
            command.Parameters.AddWithValue("$uid", uid);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }
}
