/*
 * Keeps the player's coins, stars, level and booster counts in static fields, which are zero until
 * Sync has read them from the server. Sync retries a few times and passes the wallet to Take,
 * which overwrites the fields without posting anything back. The Add methods go through the Set
 * methods, which change the field at once, then post the difference if asked. Coins and stars
 * announce changes by events, while booster buttons are refreshed by UpdateBoostersButtons. The
 * instance is needed to run the retry wait.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Server.Wallet;

public delegate void CurrencyUpdateEvent();

/// <summary>
/// The player's wallet. The server holds the truth; a change shows at once and is posted as a difference when asked.
/// </summary>
public sealed class CurrencyManager : MonoPersistentSingleton<CurrencyManager>
{
    private const string Catalogue = "boosters/catalogue";
    private const int SyncAttempts = 3;
    private const float SyncRetrySeconds = 0.5f;

    /// <summary>
    /// Kinds, KindNames, SeenKeys and Counts share one index, the number of the BoosterType. A new
    /// kind needs an entry at the same position in each table, and in the count lists zipped with
    /// Kinds.
    /// </summary>
    private static readonly BoosterType[] Kinds = Enum.GetValues<BoosterType>();
    private static readonly string[] KindNames = ["reveal", "sun", "bird", "flower"];
    /// <summary>
    /// Reveal has no key, so gaining that booster marks nothing as seen.
    /// </summary>
    private static readonly string?[] SeenKeys =
        [null, "SEEN_SUN_BOOSTER_STEP", "SEEN_BIRDS_BOOSTER_STEP", "SEEN_FLOWER_BOOSTER_STEP"];
    private static readonly long[] Counts = new long[Kinds.Length];

    public enum CurrencyType
    {
        Coins,
        Stars,

        /// <summary>Only for display: the number of event levels done.</summary>
        EventCoins,
    }

    /// <summary>
    /// The values serve as array indexes, so they must stay consecutive from 0.
    /// </summary>
    public enum BoosterType
    {
        Reveal,
        Sun,
        Bird,
        Flower,
    }

    [Authored] public List<BoosterData> boosters { get; init; } = [];

    public static event CurrencyUpdateEvent? OnCoinsUpdated;
    public static event CurrencyUpdateEvent? OnStarsUpdated;
    public static event CurrencyUpdateEvent? OnCurrencyUpdated;

    public static long Coins { get; private set; }
    public static long Stars { get; private set; }
    public static long TotalStars { get; private set; }
    public static long CurrentLevel { get; private set; }
    public static long RevealBoosters => GetBoosters(BoosterType.Reveal);
    public static long SunBoosters => GetBoosters(BoosterType.Sun);
    public static long BirdBoosters => GetBoosters(BoosterType.Bird);
    public static long FlowerBoosters => GetBoosters(BoosterType.Flower);
    public static string CoinsText => MetaGameManager.GetPrettyNumber(Coins);

    /// <summary>
    /// Built on first use from the catalogue template's prototype. Of two entries with the same
    /// type the first wins; without DistinctBy, ToDictionary would throw.
    /// </summary>
    private static Dictionary<BoosterType, BoosterData> boostersDict => field ??=
        Template.BuiltIn(Catalogue).Prototype.RequireComponent<CurrencyManager>().boosters
            .DistinctBy(data => data.type).ToDictionary(data => data.type);

    /// <summary>
    /// Replaces every value with the server's. When a few attempts have failed the values stay, and the disconnect popup
    /// opens, unless the caller offers a way on of its own in <paramref name="onFailed"/>.
    /// </summary>
    public static void Sync(Action? onComplete, bool updateUI, Action? onFailed = null)
    {
        // A uid still in memory whose preference key is gone marks removed data. Neither
        // onComplete nor onFailed is called then.
        if (!WasWiped())
            Attempt(1);

        // Once the player has removed their data, the restart that follows reads the new account's wallet.
        static bool WasWiped() => DravikWWW.UID is not null && !Preferences.HasKey(DravikWWW.UidKey);

        void Attempt(int number) => Backend.GetUserMetaGameCurrency(wallet =>
        {
            // The data may have been removed while the request was underway, so the check is
            // repeated before a failure is retried or reported.
            if (wallet is null && WasWiped())
                return;

            // A wallet read while a credit is still unanswered may lack that credit and would undo
            // it on screen, so it is read again. On the third attempt, whatever wallet arrives is
            // taken.
            if ((wallet is null || CreditOutbox.IsBehind) && number < SyncAttempts)
            {
                Instance.Run(Retry(number + 1));
            }
            else if (wallet is null)
            {
                Log.Error("The wallet could not be read from the server.");
                (onFailed ?? PopupHandler.Instance.ShowDisconnectPopup)();
            }
            else
            {
                // The fields are set before onComplete runs, so the callback can read the new
                // balances.
                Take(wallet, updateUI);
                onComplete?.Invoke();
            }
        });

        IEnumerator<Wait> Retry(int number)
        {
            yield return Yielders.Get(SyncRetrySeconds);
            Attempt(number);
        }
    }

    public static void AddCoins(
        long coins, bool triggerUpdate, bool updateBackend, Action<bool, long>? onBackendUpdateComplete = null) =>
        SetCoins(Coins + coins, triggerUpdate, updateBackend, onBackendUpdateComplete);

    /// <summary>The server's balance goes to the callback only; <see cref="Coins"/> keeps the value set here.</summary>
    public static void SetCoins(
        long coins, bool triggerUpdate, bool updateBackend, Action<bool, long>? onBackendUpdateComplete = null)
    {
        // Taken before the field is overwritten: with 120 coins, SetCoins(150) posts 30, and
        // SetCoins(100) posts -20.
        var change = coins - Coins;
        Coins = coins;
        if (triggerUpdate)
            Raise(OnCoinsUpdated);
        if (!updateBackend)
            return;

        Backend.AddCoins(change, (accepted, balance) =>
        {
            // Runs before the event, so listeners see whatever the callback changed. The event is
            // raised for a refused change too, and even if triggerUpdate is false.
            onBackendUpdateComplete?.Invoke(accepted, balance);
            Raise(OnCoinsUpdated);
        });
    }

    public static void AddStars(long stars, bool triggerUpdate, bool updateBackend) =>
        SetStars(Stars + stars, triggerUpdate, updateBackend);

    public static void SetStars(long stars, bool triggerUpdate, bool updateBackend)
    {
        // Posts a difference as SetCoins does, but no callback is passed, so the server's answer
        // has no effect on Stars here.
        var change = stars - Stars;
        Stars = stars;
        if (triggerUpdate)
            Raise(OnStarsUpdated);
        if (updateBackend)
            Backend.AddStar(change, null);
    }

    /// <summary>
    /// An undefined type counts as 0 rather than throwing, in line with SetBoosters, which ignores
    /// it.
    /// </summary>
    public static long GetBoosters(BoosterType type) => Counts.ElementAtOrDefault((int)type);

    /// <summary>
    /// Throws KeyNotFoundException for a kind that the catalogue does not list.
    /// </summary>
    public static BoosterData GetBoosterData(BoosterType type) => boostersDict[type];

    public static void AddBoosters(BoosterType type, long value, bool triggerUpdate, bool updateBackend) =>
        SetBoosters(type, GetBoosters(type) + value, triggerUpdate, updateBackend);

    /// <summary>
    /// Each kind posts its own difference, even a zero one. The buttons are refreshed once at the
    /// end, because the overload for one kind leaves that to its caller.
    /// </summary>
    public static void AddBoosters(long reveal, long sun, long bird, long flower, bool triggerUpdate, bool updateBackend)
    {
        foreach ((BoosterType type, long amount) in Kinds.Zip([reveal, sun, bird, flower]))
            AddBoosters(type, amount, triggerUpdate, updateBackend);
        UpdateBoostersButtons();
    }

    /// <summary>Raises no event, whatever <paramref name="triggerUpdate"/> says: no counter follows boosters.</summary>
    public static void SetBoosters(BoosterType type, long value, bool triggerUpdate, bool updateBackend)
    {
        if (!Enum.IsDefined(type))
            return;

        var change = value - Counts[(int)type];
        Counts[(int)type] = value;
        if (value > 0 && SeenKeys[(int)type] is { } seenKey)
            Preferences.SetInt(seenKey, 1);
        if (!updateBackend)
            return;

        // The answer replaces the counts of all four kinds, not just the one posted; a null answer
        // leaves the local counts standing.
        Backend.AddBoosters(KindNames[(int)type], change, (_, held) =>
        {
            if (held is not null)
                TakeBoosters(held.RevealBoosters, held.SunBoosters, held.BirdBoosters, held.FlowerBoosters);
        });
    }

    public static void UpdateBoostersButtons()
    {
        if (!PuzzleUIHandler.Instance.Exists())
            return;

        foreach (BoosterButton button in Stage.FindComponents<BoosterButton>())
        {
            // Buttons are matched by the kind's name; an unknown name gives index -1 and the
            // button keeps its amount.
            if (button.booster.Exists() && Array.IndexOf(KindNames, button.booster.BoosterType) is >= 0 and int kind)
                button.Amount = Counts[kind];
        }

        if (BoosterHandler.instance.Exists() && BasePuzzleHandler.Instance.Exists())
            BoosterHandler.instance.BaseCost = BasePuzzleHandler.Instance.ClueCost;
    }

    /// <summary>
    /// Nothing is posted from here, or the server would receive its own balance back as a change.
    /// </summary>
    private static void Take(UserMetaGameCurrency wallet, bool updateUI)
    {
        SetCoins(wallet.Coins, updateUI, updateBackend: false);
        SetStars(wallet.Stars, updateUI, updateBackend: false);
        TotalStars = wallet.TotalStars;
        CurrentLevel = wallet.CurrentLevel;
        TakeBoosters(wallet.RevealBoosters, wallet.SunBoosters, wallet.BirdBoosters, wallet.FlowerBoosters);
    }

    /// <summary>
    /// Counts must come in the order of BoosterType. Zip stops at the shorter list, so a missing
    /// count would leave its kind unchanged without an error.
    /// </summary>
    private static void TakeBoosters(params long[] counts)
    {
        foreach ((BoosterType type, long count) in Kinds.Zip(counts))
            SetBoosters(type, count, triggerUpdate: false, updateBackend: false);
        UpdateBoostersButtons();
    }

    /// <summary>
    /// The event of the one currency comes first, then the general one, so a listener to both is
    /// called twice.
    /// </summary>
    private static void Raise(CurrencyUpdateEvent? ofOneCurrency)
    {
        ofOneCurrency?.Invoke();
        OnCurrencyUpdated?.Invoke();
    }

    /// <summary>How the popups present one kind of booster.</summary>
    public sealed class BoosterData
    {
        [Authored] public BoosterType type { get; init; }
        [Authored, Term] public string name { get; init; } = "";
        [Authored, Term] public string description { get; init; } = "";
        [Authored] public Sprite? icon { get; init; }
    }
}
