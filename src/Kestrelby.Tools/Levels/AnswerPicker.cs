namespace Kestrelby.Tools.Levels;

/// <summary>Chooses the answers for a run of levels, steering clear of words that were asked for lately or often.</summary>
public sealed class AnswerPicker
{
    private const double RecentCost = 60;
    private const double RepeatCost = 0.6;
    private const double LetterBonus = 0.8;
    private const double ContainedCost = 1;

    private readonly Dictionary<string, (int Last, int Times)> asked = [];
    private int levels;

    /// <summary>The wheel word and the freshest of the other candidates, shortest first.</summary>
    public IReadOnlyList<string> Pick(string wheelWord, IEnumerable<string> candidates, int count)
    {
        var others = candidates.Where(word => word != wheelWord)
            .OrderBy(word => Staleness(word) - (LetterBonus * word.Length) + (wheelWord.Contains(word) ? ContainedCost : 0));
        var chosen = others.Take(count - 1).Append(wheelWord);
        return [.. chosen.OrderBy(word => word.Length).ThenBy(word => word, StringComparer.Ordinal)];
    }

    /// <summary>0 for a word never asked for, and very high for one from the level before.</summary>
    public double Staleness(string word) =>
        asked.TryGetValue(word, out var use) ? (RecentCost / (levels - use.Last + 1)) + (RepeatCost * use.Times) : 0;

    public void Remember(IEnumerable<string> answers)
    {
        levels++;
        foreach (var word in answers)
            asked[word] = (levels, asked.GetValueOrDefault(word).Times + 1);
    }
}
