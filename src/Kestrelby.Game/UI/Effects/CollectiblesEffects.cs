/*
 * Plays the flights of coins and boosters and keeps the wallet in step with them. AddCoins and
 * AddBoosters split an amount into equal shares, and each landing adds one share locally; when the
 * flights are done, ConfirmCoins or ConfirmBoosters reports the landed sum to the server once.
 * Both rest on the Fly coroutine, which launches the copies and waits for their tweens, while
 * SpendCoins takes coins off in timed steps with no flight. The public methods work through
 * Instance, which must exist before they are called.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.UI.Effects;

/// <summary>Flies coins or boosters to a target, crediting the wallet as they land.</summary>
public sealed class CollectiblesEffects : MonoSingleton<CollectiblesEffects>
{
    private const float FlightSeconds = 1;
    private const float LaunchGapSeconds = 0.01f;
    private const float SpendGapSeconds = 0.1f;
    private const float FadeSeconds = 0.2f;
    private const float GrowSeconds = 0.3f;

    [Authored] public required Template collectibleTemplatePrefab { get; init; }
    [Authored] public required Template coinCollectiblePrefab { get; init; }
    [Authored] public Template? livesCollectiblePrefab { get; init; }

    /// <summary>
    /// The number of copies that fly is animationAmount, and realAmount is what they are worth
    /// together. The former must not be zero, since the closing callback divides by it even when
    /// nothing flew.
    /// </summary>
    public static void AddCoins(
        Vector3 startPosition, SceneObject destination, int animationAmount, long realAmount, Action? onSingleComplete,
        Action? onComplete) => Move(
        Instance.coinCollectiblePrefab, startPosition, destination.Position, animationAmount, FlightSeconds, LaunchGapSeconds,
        destination,
        onSingleComplete: () =>
        {
            // Integer division: 100 coins over 7 copies add 14 at each landing, 98 in all, and the
            // closing callback confirms the same 98.
            Credit(realAmount / animationAmount);
            onSingleComplete?.Invoke();
        },
        onComplete: () => ConfirmCoins(realAmount / animationAmount * animationAmount, onComplete));

    public static void AddBoosters(
        CurrencyManager.BoosterType type, Vector3 startPosition, SceneObject destination, int animationAmount, long realAmount,
        Action? onSingleComplete, Action? onComplete) => Instance.Run(Fly(
        _ => CreateTempPrefabFromSprite(CurrencyManager.GetBoosterData(type).icon, destination),
        startPosition, destination.Position, animationAmount, FlightSeconds, LaunchGapSeconds,
        onSingleComplete: () =>
        {
            CurrencyManager.AddBoosters(type, realAmount / animationAmount, triggerUpdate: true, updateBackend: false);
            onSingleComplete?.Invoke();
        },
        onComplete: () => ConfirmBoosters(type, realAmount / animationAmount * animationAmount, onComplete)));

    public static void SpendCoins(int animationAmount, long realAmount, Action? onSingleComplete, Action? onComplete) =>
        Instance.Run(Spend(animationAmount, realAmount, onComplete));

    /// <summary>With <paramref name="firstCollectible"/>, that object makes the first flight in place of a new copy.</summary>
    public static void Move(
        Template collectible, Vector3 startPosition, Vector3 endPosition, int amount, float duration, float delay,
        SceneObject parent, Action? onSingleComplete, Action? onComplete, SceneObject? firstCollectible = null) =>
        Instance.Run(Fly(
            index => index == 0 && firstCollectible.Exists() ? firstCollectible : collectible.Instantiate(parent),
            startPosition, endPosition, amount, duration, delay, onSingleComplete, onComplete));

    public static SceneObject CreateTempPrefabFromSprite(Sprite? sprite, SceneObject parent) =>
        Instance.collectibleTemplatePrefab.Instantiate(parent, copy =>
        {
            // Launch switches the copy on once it is placed; a caller that uses the copy in
            // another way has to do so itself.
            copy.SetActive(false);
            copy.RequireComponent<UiImage>().Sprite = sprite;
        });

    /// <summary>
    /// A negative amount takes coins away, which is how Spend uses it; the sound plays either way.
    /// </summary>
    private static void Credit(long coins)
    {
        CurrencyManager.AddCoins(coins, triggerUpdate: true, updateBackend: false);
        AudioHandler.Instance.PlayCoinGetSound();
    }

    /// <summary>
    /// The counter has already moved coin by coin; the server is told the whole of it once, or the coins would be gone at the
    /// next launch.
    /// </summary>
    private static void ConfirmCoins(long credited, Action? onComplete)
    {
        Backend.AddCoins(credited, null);
        onComplete?.Invoke();
    }

    /// <summary>
    /// As with coins, the server is told the whole of what landed, since its reply overwrites the counts: set to what they
    /// already were, it would change nothing there and take the boosters back here.
    /// </summary>
    private static void ConfirmBoosters(CurrencyManager.BoosterType type, long landed, Action? onComplete)
    {
        var count = CurrencyManager.GetBoosters(type);
        // Takes the landed boosters off again, so that the next call is a real change of that
        // size. With 5 owned and 3 landed, the count goes from 8 to 5 and back to 8, and only the
        // last step is sent. Neither call triggers an update for the brief dip.
        CurrencyManager.SetBoosters(type, count - landed, triggerUpdate: false, updateBackend: false);
        CurrencyManager.SetBoosters(type, count, triggerUpdate: false, updateBackend: true);
        onComplete?.Invoke();
    }

    private static IEnumerator<Wait> Spend(int steps, long coins, Action? onComplete)
    {
        for (var i = 0; i < steps; i++)
        {
            // Long division cuts toward zero for negative amounts too, so the steps add up to the
            // sum confirmed below: 10 coins in 3 steps take off 3 each, and 9 are confirmed.
            Credit(-coins / steps);
            yield return Yielders.Get(SpendGapSeconds);
        }

        ConfirmCoins(-(coins / steps * steps), onComplete);
    }

    /// <summary>
    /// The index passed to create lets Move put an existing object into flight 0. With an amount of
    /// zero or less nothing is launched, and onComplete runs without a wait.
    /// </summary>
    private static IEnumerator<Wait> Fly(
        Func<int, SceneObject> create, Vector3 start, Vector3 end, int amount, float duration, float delay,
        Action? onSingleComplete, Action? onComplete)
    {
        var flights = new List<Tween>();
        for (var i = 0; i < amount; i++)
        {
            // The start takes the end's Z, which keeps the whole curve at the target's depth.
            flights.Add(Launch(create(i), start.WithZ(end.Z), end, duration, onSingleComplete));
            if (delay > 0)
                yield return Yielders.Get(delay);
        }

        // The gaps are much shorter than a flight, so copies are usually still in the air when the
        // launching ends. The sum confirmed in onComplete counts each share as landed, so it has
        // to wait for them.
        while (!flights.TrueForAll(flight => flight.IsDone))
            yield return Wait.NextFrame;
        onComplete?.Invoke();
    }

    private static Tween Launch(SceneObject collectible, Vector3 start, Vector3 end, float duration, Action? onLanded)
    {
        collectible.Position = start;
        collectible.SetActive(true);
        if (collectible.GetComponent<UiGroup>() is { } group)
            Tween.Alpha(group, 1, FadeSeconds).From(0);
        Tween.Scale(collectible, 1, GrowSeconds).From(Vector3.Zero);
        // The second control point lies level with the start and one unit left of the end, so the
        // copy sets off sideways and turns to the target late. From (0, 0) to (5, 8) that point is
        // (4, 0).
        return Tween.MoveBezier(collectible, start, start, new(end.X - 1, start.Y, end.Z), end, duration)
            .Eased(Ease.InOutExpo)
            .OnComplete(() =>
            {
                collectible.Destroy();
                onLanded?.Invoke();
            });
    }
}
