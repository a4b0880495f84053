namespace Kestrelby.GameServer.Rewards;

/// <summary>A goal that the client reports progress on; <paramref name="Value"/> is the letter or length it asks for.</summary>
public sealed record Achievement(int Id, string Type, string Value, int Count, int Coins, Translated<string> Name)
{
    public const string Score = "SCORE";
    public const string Days = "DAYS";

    private static readonly string[] TypesWithValue = ["LETTER", "FIRST_LETTER", "LENGTH"];
    private static readonly string[] Types = ["LEVELS", "COIN_WORDS", Score, Days, .. TypesWithValue];

    internal static Achievement Read(ContentEntry entry)
    {
        var type = entry.Text("type");
        if (!Types.Contains(type))
            throw entry.Fault("type", $"the type is one of {string.Join(", ", Types)}");

        // The client compares the value with the upper-cased word.
        var value = TypesWithValue.Contains(type) ? entry.Text("value").ToUpperInvariant() : "";
        return new(
            entry.Id("achievement"), type, value, entry.Number("count", min: 1), entry.Number("coins"), entry.Phrase("name"));
    }
}
