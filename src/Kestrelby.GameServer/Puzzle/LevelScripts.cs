/*
 * Serves the next level of the track and records solved ones. The player's position is the order
 * of the last level solved, so the next level is the one at that order plus one. SaveResults moves
 * the position by one step at most and pays for that step, then answers with the balances and the
 * level that follows.
 */
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Puzzle;

/// <summary>Moves a player along the level track, on which all languages share one position.</summary>
internal static class LevelScripts
{
    private const int NoLevelLeft = 1;

    public static Reply GetLevel(PlayerCall call) => NextLevel(call) is { } level ? Reply.Ok(level) : new Reply(NoLevelLeft);

    public static Reply SaveResults(PlayerCall call)
    {
        var level = call.Levels.WithId(call.Sent.Number("l")) ?? throw new Refusal("unknown level");
        var nextOrder = call.SolvedLevels + 1;
        if (level.Order > nextOrder)
            throw new Refusal("level not reached");

        var wallet = call.Wallet;
        var scoreGained = 0L;
        // A level solved before still gets a normal reply, but leaves the position alone and pays
        // nothing, so sending a result twice earns once.
        if (level.Order == nextOrder)
        {
            var reason = $"level {level.Order}";
            // Answers of 3 and 5 letters make 8, which at 2 points a letter grants 16.
            var letters = level.Answers.Sum(answer => answer.Length);
            call.Db.Execute($"UPDATE players SET solved_levels = {level.Order} WHERE id = {call.PlayerId}");
            wallet.Grant(Currency.Stars, 1, reason);
            wallet.Grant(Currency.TotalStars, 1, reason);
            scoreGained = wallet.Grant(Currency.Score, letters * call.Content.Settings.ScorePerLetter, reason);
        }

        return Reply.Ok(new
        {
            Coins = wallet[Currency.Coins],
            CoinsGained = 0,
            Score = wallet[Currency.Score],
            ScoreGained = scoreGained,
            NextLevel = NextLevel(call),
        });
    }

    private static object? NextLevel(PlayerCall call) =>
        call.Levels.AtOrder(call.SolvedLevels + 1) is { } level ? LevelReply.ForTrack(level, call.Content.Settings) : null;
}
