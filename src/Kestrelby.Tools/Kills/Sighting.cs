using System.Text.Json;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Hud;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Tools.Kills;

/// <summary>
/// What the screen shows of the player's gains: the counters and the level as the texts on screen have them, and which of its
/// looks each room object of the house draws. A counter that is not on screen at that moment is not in it.
/// </summary>
public sealed record Sighting(SortedDictionary<string, long> Shown)
{
    private const string LevelWord = "Level ";
    private const string Choosing = "choosing";
    private const string LevelKey = "level";
    private const string BoosterWord = "booster ";

    public static Sighting Read()
    {
        var shown = new SortedDictionary<string, long>(StringComparer.Ordinal);
        foreach (var seen in UiProbe.Texts())
        {
            if (NameOf(seen) is { } name && (name.StartsWith(BoosterWord, StringComparison.Ordinal) ? Held(seen.Text) : Number(seen.Text)) is { } number)
                shown[name] = number;
        }

        // The chooser tries looks on before one is kept: what it shows has not been earned.
        shown[Choosing] = ObjectTypePopup.Instance.Exists() ? 1 : 0;
        if (shown[Choosing] == 1)
            return new Sighting(shown);

        foreach (var item in Stage.FindComponents<HouseRoomObject>())
        {
            var drawn = Array.FindIndex(item.LookObjects, look => look.Exists() && look.ActiveInHierarchy);
            if (item.ItemId.Length > 0 && drawn >= 0)
                shown[$"look {item.ItemId}"] = drawn;
        }

        return new Sighting(shown);
    }

    public static Sighting Parse(string json) => new(JsonSerializer.Deserialize<SortedDictionary<string, long>>(json)!);

    /// <summary>This, with what <paramref name="newer"/> shows in place of what it showed.</summary>
    public Sighting Then(Sighting newer)
    {
        var shown = new SortedDictionary<string, long>(Shown, StringComparer.Ordinal);
        foreach (var (name, value) in newer.Shown)
            shown[name] = value;
        return new Sighting(shown);
    }

    /// <summary>The names of the counters shown, which spending can lower; the level is not one.</summary>
    public IEnumerable<string> Counters => Shown.Keys.Where(name => !IsLook(name) && name is not (Choosing or LevelKey));

    /// <summary>The counters, and how many looks are not the first.</summary>
    public string Summary() => string.Join(", ", Shown
        .Where(pair => !IsLook(pair.Key) && pair.Key != Choosing)
        .Select(pair => $"{pair.Key} {pair.Value}")
        .Append($"{Shown.Count(pair => IsLook(pair.Key) && pair.Value > 0)} looks chosen"));

    private static bool IsLook(string name) => name.StartsWith("look ", StringComparison.Ordinal);

    public override string ToString() => JsonSerializer.Serialize(Shown);

    /// <summary>
    /// What a later launch shows short of this one, of what both show. No level may be lower, nor any counter unless the player
    /// <paramref name="mayHaveSpent"/> it: pressed something after the screen last showed it, which may have reached the server
    /// unseen. No look may differ, but for a renovation that reached the server unseen, or a choice made while this one was
    /// choosing; neither undoes a renovation.
    /// </summary>
    public List<string> LostIn(Sighting later, Func<string, bool> mayHaveSpent)
    {
        var choosing = Shown.GetValueOrDefault(Choosing) == 1;
        var lost = new List<string>();
        foreach (var (name, then) in Shown)
        {
            if (name == Choosing || !later.Shown.TryGetValue(name, out var now))
                continue;
            if (IsLook(name) ? now != then && !((then == 0 || choosing) && now > 0) : now < then && (name == LevelKey || !mayHaveSpent(name)))
                lost.Add($"{name} was {then} and is {now}");
        }

        return lost;
    }

    private static string? NameOf(SeenText seen)
    {
        if (seen.Object.GetComponentInParent<BoosterButton>() is { } booster)
            return BoosterWord + booster.currencyBoosterType;
        if (seen.Object.GetComponentInParent<CurrencyUpdateListener>() is { currencyType: var type } listener
            && listener.amountText.Owner == seen.Object && type != CurrencyManager.CurrencyType.EventCoins)
            return type.ToString().ToLowerInvariant();
        if (seen.Object.GetComponentInParent<HouseHUD>() is { } hud)
            return seen.Object == hud.coinsText.Owner ? "coins" : seen.Object == hud.starsText.Owner ? "stars" : null;
        return seen.Text.StartsWith(LevelWord, StringComparison.Ordinal) ? LevelKey : null;
    }

    /// <summary>
    /// How many of a booster are held, by its tag: "x2" while two are, its price while none are. A booster given on the house
    /// shows "0" whatever is held, and says nothing.
    /// </summary>
    public static long? Held(string tag) => tag.StartsWith('x') ? Number(tag[1..]) : Number(tag) > 0 ? 0 : null;

    private static long? Number(string text)
    {
        var digits = text.StartsWith(LevelWord, StringComparison.Ordinal) ? text[LevelWord.Length..] : text;
        digits = digits.Replace(",", "").Replace(".", "").Replace(" ", "");
        return digits.Length is > 0 and < 12 && digits.All(char.IsAsciiDigit) ? long.Parse(digits) : null;
    }
}
