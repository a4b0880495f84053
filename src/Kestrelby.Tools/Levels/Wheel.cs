namespace Kestrelby.Tools.Levels;

/// <summary>The letters of a level, sorted so that two wheels with the same letters are equal.</summary>
public readonly record struct Wheel
{
    private Wheel(IEnumerable<char> letters) => Letters = string.Concat(letters.Order());

    public string Letters { get; }

    public int Size => Letters.Length;

    /// <summary>Derives the wheel as the game does: each letter as often as the answer that uses it most.</summary>
    public static Wheel Of(params IEnumerable<string> answers) => new(answers
        .SelectMany(answer => answer.CountBy(letter => letter))
        .GroupBy(use => use.Key, use => use.Value)
        .SelectMany(counts => Enumerable.Repeat(counts.Key, counts.Max())));

    public bool Spells(string word)
    {
        var letters = word.AsSpan();
        foreach (var letter in letters)
        {
            if (!Letters.Contains(letter) || letters.Count(letter) > Letters.AsSpan().Count(letter))
                return false;
        }

        return true;
    }

    public override string ToString() => Letters.ToUpperInvariant();
}
