using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>One entry of the draw, named by its remote-config key.</summary>
public sealed record WeightedChance(string Name, int Chance, int Amount = 0);

/// <summary>Which prize is drawn, and where the wheel stops for it.</summary>
public static class WheelOdds
{
    public const int Jitter = 20;
    private const float Nudge = 10;

    private static readonly Dictionary<string, float> StopAngles = new()
    {
        [FirebaseRemoteConfigFields.CoinsWalletChance] = 22.61f,
        [FirebaseRemoteConfigFields.ClueFlowerChance] = 70,
        [FirebaseRemoteConfigFields.CoinsSackChance] = 114.8f,
        [FirebaseRemoteConfigFields.ClueBirdsChance] = 159.2f,
        [FirebaseRemoteConfigFields.CoinsChestChance] = 203,
        [FirebaseRemoteConfigFields.ClueRevealChance] = 248.5f,
        [FirebaseRemoteConfigFields.CoinsBriefcaseChance] = 293.6f,
        [FirebaseRemoteConfigFields.ClueSunChance] = 339,
    };

    /// <summary>The first entry whose running sum reaches the roll, so the first gains a chance and the last loses one.</summary>
    public static WeightedChance? Draw(IEnumerable<WeightedChance> entries, int roll)
    {
        var sum = 0;
        return entries.FirstOrDefault(entry => (sum += entry.Chance) >= roll);
    }

    public static float? StopAngleOf(WeightedChance? drawn) =>
        drawn is not null && StopAngles.TryGetValue(drawn.Name, out var angle) ? angle : null;

    /// <summary>Moves on to the first usable angle, and stays put when a whole turn has none.</summary>
    public static float Land(float angle, Func<float, bool> isUsable) => Enumerable.Range(0, (int)(360 / Nudge))
        .Select(step => Normalise(angle + step * Nudge))
        .FirstOrDefault(isUsable, Normalise(angle));

    public static float Normalise(float degrees) => (degrees % 360 + 360) % 360;
}
