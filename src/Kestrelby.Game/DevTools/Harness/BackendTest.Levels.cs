/*
 * Solves levels, then tries the wallet, the locale and the shop, each step started from the answer
 * to the last. levelTest calls itself for the next round and passes to currencyTest when the
 * rounds are done or no level is left. The coins are added and taken away again, while solved
 * levels and the locale are not put back.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.DevTools.Harness;

// Levels, then the wallet, the locale and the shop.
public sealed partial class BackendTest
{
    private const int TestCoins = 50;

    public IEnumerator<Wait> levelTest(int levels, int maxLevels)
    {
        yield return Yielders.Get(PauseSeconds);
        // levels counts the rounds already behind, so only the first round writes the heading.
        if (levels == 0)
            LogHeading($"Starting level test, will complete {maxLevels} levels");
        Backend.GetCurrentLevel(level =>
        {
            // No answer and no level left are treated alike: the rounds stop early and the wallet
            // is next.
            if (level is null or { NoLevel: true })
            {
                Continue(currencyTest());
                return;
            }

            ReportWords(level);
            // A null result is what counts as failure here. It is logged, and the rounds go on
            // regardless.
            Backend.SaveLevelResults(level.LevelId, usedCoins: 0, (_, won) =>
            {
                Log(won is null
                    ? "Error: Could not save level"
                    : $"CoinsGained: {won.CoinsGained}, ScoreGained: {won.ScoreGained}, Next level id: {won.NextLevel?.LevelId}");
                Continue(levels < maxLevels ? levelTest(levels + 1, maxLevels) : currencyTest());
            });
        });
    }

    private static void ReportWords(CurrentLevelResults level)
    {
        // Index counts from 0 and CoinWord from 1, hence the addition: Word3 has index 2 and is
        // the coin word when CoinWord is 3. An empty word is skipped but keeps its place, so the
        // words after it are not renumbered.
        foreach (var (index, word) in new[] { level.Word1, level.Word2, level.Word3, level.Word4, level.Word5 }.Index())
        {
            if (!string.IsNullOrEmpty(word))
                AchievementsManager.Instance.IfExists()?.SolvedWord(word, index + 1 == level.CoinWord);
        }
    }

    private IEnumerator<Wait> currencyTest()
    {
        yield return Yielders.Get(PauseSeconds);
        LogHeading("Starting currency test.");
        // Nested so that the removal is sent only after the addition has answered. When both
        // succeed, a balance of 200 goes to 250 and back to 200.
        Backend.GetUserCurrency((fetched, wallet) =>
        {
            LogCoins(fetched, wallet?.Coins);
            Log($"Adding {TestCoins} coins.");
            Backend.AddCoins(TestCoins, (added, raised) =>
            {
                LogCoins(added, raised);
                Log($"Removing {TestCoins} coins.");
                // Coins are taken away by adding a negative amount.
                Backend.AddCoins(-TestCoins, (removed, lowered) =>
                {
                    LogCoins(removed, lowered);
                    Continue(localeTest());
                });
            });
        });

        void LogCoins(bool known, long? coins) => Log(known ? $"Currency is now: {coins}" : "Error: Could not fetch currency");
    }

    private IEnumerator<Wait> localeTest()
    {
        yield return Yielders.Get(PauseSeconds);
        LogHeading("Starting locale test.");
        Backend.SetLocale(1, first =>
        {
            Log($"Locale ID set to 1: {first}");
            // Sent last, so locale 2 is the one that remains if the server accepts it.
            Backend.SetLocale(2, second =>
            {
                Log($"Locale ID set to 2: {second}");
                Continue(shopTest());
            });
        });
    }

    private IEnumerator<Wait> shopTest()
    {
        yield return Yielders.Get(PauseSeconds);
        LogHeading("Starting shop test.");
        Backend.GetShop((_, shop) => shop.Items.ForEach(item => Log($"{item.Name} - {item.CoinsText}")));
    }
}
