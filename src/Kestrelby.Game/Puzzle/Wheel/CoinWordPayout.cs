/*
 * Asks the server to add one coin per letter tile of the row, and does everything else in the
 * reply. A refusal ends it there. Otherwise the wheel, if it still exists, launches the coins one
 * by one, the HUD is told the amount, and the currency is synced.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.Puzzle.Wheel;

/// <summary>Pays a coin for each letter of the coin word, and shows it once the server has agreed.</summary>
public static class CoinWordPayout
{
    private const float FirstCoinSeconds = 0.3f;
    private const float NextCoinSeconds = 0.1f;
    /// <summary>
    /// Equals FirstCoinSeconds plus WordCoin's hop of 0.3 s and flight of 0.7 s, when the first
    /// coin lands, so it has to change with them.
    /// </summary>
    private const float CountDelaySeconds = 1.3f;

    public static void Pay(BrickSpawner wheel, AnswerWord row)
    {
        // The places are read before the request, so the reply does not depend on the tiles.
        var places = row.answerLetters.ConvertAll(tile => tile.Owner.Position.WithZ(wheel.Owner.Position.Z));
        Backend.AddCoins(places.Count, (paid, _) =>
        {
            if (!paid)
                return;

            if (wheel.Exists())
                wheel.Run(ShowCoins(wheel, places));
            PuzzleUIHandler.Instance.IfExists()?.AddCoins(places.Count, 0.5f, CountDelaySeconds);
            CurrencyManager.Sync(null, updateUI: !wheel.Exists());
        });
    }

    private static IEnumerator<Wait> ShowCoins(BrickSpawner wheel, List<Vector3> places)
    {
        yield return Yielders.Get(FirstCoinSeconds);
        foreach (var place in places)
        {
            wheel.coin.InstantiateAt(place, wheel.Owner);
            yield return Yielders.Get(NextCoinSeconds);
        }
    }
}
