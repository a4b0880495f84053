using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.Puzzle.Popups.AfterPuzzle;

/// <summary>The jar of extra words, which pours its coins into the HUD.</summary>
public sealed class AfterPuzzleEWB : SceneComponent
{
    private const int MostCountedCoins = 14;
    private const float PauseSeconds = 0.5f;
    private const float CoinSeconds = 0.05f;

    private int amount;
    private long coinsBefore;

    [Authored] public required AudioSource popSource { get; init; }
    [Authored] public required Template coinObject { get; init; }
    [Authored] public required UiText coinsText { get; init; }

    /// <summary>Whether each coin raises the HUD's count as it lands. Too many would make it flicker.</summary>
    public bool CoinsCountThemselves => amount <= MostCountedCoins;

    public void Show(int coins)
    {
        (amount, coinsBefore) = (coins, CurrencyManager.Coins);
        coinsText.Text = $"+{amount}";
        Owner.SetActive(true);
    }

    public void CreateCoins() => Run(Pour());

    private IEnumerator<Wait> Pour()
    {
        yield return Yielders.Get(PauseSeconds);
        for (var number = 1; number <= amount; number++)
        {
            // Beside the panel, not in it, so that the coins outlive it.
            var coin = coinObject.Instantiate<AfterPuzzleEWBCoin>(Owner.Parent);
            coin.Owner.Position = Owner.Position;
            coin.Fly(CoinsCountThemselves ? coinsBefore + number : null);
            popSource.Play();
            coinsText.Text = $"+{amount - number}";
            yield return Yielders.Get(CoinSeconds);
        }

        coinsText.Owner.SetActive(false);
    }
}
