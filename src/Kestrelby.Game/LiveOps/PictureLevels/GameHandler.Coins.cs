/*
 * Keeps the coins and score as text in the preferences, and the coin counter and clue price on
 * screen in step with them. Setting Coins stores, displays and tells the listeners at once, while
 * AddCoins stores at once and lets CountCoins bring the display and listeners up to date later.
 */
using System.Globalization;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.LiveOps.PictureLevels;

// The local coins and score, which are never forwarded to the wallet.
public sealed partial class GameHandler
{
    private const string CoinsKey = "COINS";
    private const float CountSeconds = 1;

    private FrameTask? addCoinsRoutine;

    [Authored] public Listeners notEnoughCoins { get; init; } = new();
    [Authored] public Listeners enoughCoins { get; init; } = new();
    [Authored] public required UiText coinsText { get; init; }
    [Authored] public required UiText clueCostText { get; init; }

    public long clueCost { get; private set; } = 25;

    public long ClueCost
    {
        get => clueCost;
        set => (clueCost, clueCostText.Text) = (value, $"{value}");
    }

    public long Coins
    {
        get => Read(CoinsKey);
        // Listeners are told by comparison with the clue price: at a price of 25, a balance of 24
        // invokes notEnoughCoins, 26 invokes enoughCoins, and 25 invokes neither.
        set
        {
            Write(CoinsKey, value);
            coinsText.Text = $"{value}";
            if (value < clueCost)
                notEnoughCoins.Invoke();
            else if (value > clueCost)
                enoughCoins.Invoke();
        }
    }

    public long Score { get => Read(ScoreKey); set => Write(ScoreKey, value); }

    /// <summary>
    /// The key includes a translated term, so each translation of it has a score of its own,
    /// whereas the coins share one key.
    /// </summary>
    private static string ScoreKey => "SCORE_" + Terms.Find("LocalID");

    /// <summary>Stores the coins at once; after the delay the counter follows, always in one second.</summary>
    public void AddCoins(long amount, float addTime, float delay)
    {
        var start = Coins;
        // Written past the Coins property, which would move the counter and call the listeners
        // before the delay is over.
        Write(CoinsKey, start + amount);
        // Two counts at once would overwrite each other's text. The new one starts from the stored
        // balance: adding 50 to 100 and then 20 counts from 150 to 170.
        addCoinsRoutine?.Stop();
        addCoinsRoutine = Run(CountCoins(start, delay));
    }

    /// <summary>No score is on screen, so there is nothing to wait for, and <paramref name="completed"/> is not called.</summary>
    public void AddScore(long amount, float delay, Action? completed) => Score += amount;

    /// <summary>
    /// A missing or unreadable entry counts as 0. Reading and writing both use the invariant
    /// culture, so a change of device language cannot alter the number.
    /// </summary>
    private static long Read(string key) =>
        long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static void Write(string key, long value) => Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    private IEnumerator<Wait> CountCoins(long start, float delay)
    {
        yield return Yielders.Get(delay);
        for (var elapsed = 0f; elapsed <= CountSeconds; elapsed += Time.Delta)
        {
            // The target is read afresh in each frame, so coins spent during the count are taken
            // into account. Halfway from 100 to 150 this shows 125.
            coinsText.Text = $"{(long)double.Lerp(start, Coins, elapsed / CountSeconds)}";
            yield return Wait.NextFrame;
        }

        // The loop can end just short of the target. Assigning the stored value to itself runs the
        // setter, which shows the exact balance and calls the listeners.
        Coins = Coins;
    }
}
