/*
 * Checks catalogs and gathers every broken rule as a LevelFinding instead of stopping at the
 * first. The outer Check loads each language, passes it to the inner Check, and then looks for ids
 * shared between languages. The inner one runs small rule methods, which yield reasons only; Each
 * pairs these with the level's source. The public limits are also used by the generating code, so
 * a change there alters what is made as well as what is accepted.
 */
using Kestrelby.GameServer.Content;
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Tools.Levels;

/// <summary>Proves that levels are solvable, well formed and defined.</summary>
public static class LevelRules
{
    public const int FewestAnswers = 3;
    /// <summary>
    /// CrosswordDraft refuses places beyond this size and CrosswordRules reports grids beyond it,
    /// so both sides follow one limit.
    /// </summary>
    public const int LargestGrid = 10;
    public const int FirstAdLevel = 20;
    public const int AdSpacing = 10;

    private const int MostAnswers = 12;
    private const int ShortestWord = 3;
    private const int LargestWheel = 7;
    private const int TutorialWords = 2;

    // The game forgets saved grids by walking the ids up to this one.
    private const int HighestId = 999;

    /// <summary>Loads and checks every language; a file that cannot be read is a finding too.</summary>
    public static IReadOnlyList<LevelFinding> Check(string contentRoot)
    {
        var findings = new List<LevelFinding>();
        var ofEveryLanguage = new List<LevelDefinition>();
        foreach (var language in LevelCatalog.Languages(contentRoot))
        {
            // Catching inside the loop lets the other languages still be checked when one cannot
            // be read.
            try
            {
                var catalog = LevelCatalog.Load(contentRoot, language);
                findings.AddRange(Check(catalog, WordLists.Load(contentRoot, language)));
                // Ids repeated within one language were already reported by the inner Check, so
                // one of each is kept and the final comparison finds only clashes between
                // languages. If either load fails this line is skipped, and that language takes no
                // part in the comparison.
                ofEveryLanguage.AddRange(AllLevels(catalog).DistinctBy(level => level.Id));
            }
            catch (BrokenContentException broken)
            {
                findings.Add(new LevelFinding(broken.Place, broken.Reason));
            }
            catch (IOException missing)
            {
                findings.Add(new LevelFinding(new ContentPlace(WordLists.FolderOf(contentRoot, language), 1), missing.Message));
            }
        }

        return [.. findings, .. Clashes(ofEveryLanguage, level => level.Id, "id")];
    }

    public static IReadOnlyList<LevelFinding> Check(LevelCatalog catalog, WordLists words)
    {
        var events = catalog.EventSets.Values.SelectMany(set => set).ToList();
        var all = AllLevels(catalog).ToList();
        // A set, because every answer of every level is looked up in it.
        var everyday = words.Answers.ToHashSet();
        return
        [
            .. Each(all, ShapeFaults),
            .. Each(all, level => level.Crossword is { } grid ? CrosswordRules.Faults(grid, level.Answers) : []),
            .. Each(all, level => level.Answers.Where(word => !everyday.Contains(word))
                .Select(word => $"'{word}' is not in answers.txt")),
            .. Each(all, level => level.Answers.Where(word => !catalog.Definitions.ContainsKey(word))
                .Select(word => $"'{word}' has no definition")),
            .. Each(catalog.Track, level => ExtraWordFaults(level, words)),
            .. Each(events, level => level.ExtraWords.Count > 0 ? ["the game reads no extra words for an event level"] : []),
            .. Each(catalog.Track.Take(1), level => OpeningFaults(level, words)),
            .. AdFaults(catalog.Track),
            .. Clashes(all, level => level.Id, "id"),
            .. Clashes(all, level => Wheel.Of(level.Answers), "wheel"),
        ];
    }

    /// <summary>
    /// Gives each repeated word once, however many times it occurs.
    /// </summary>
    internal static IEnumerable<string> Repeated(IEnumerable<string> words) =>
        words.CountBy(word => word).Where(use => use.Value > 1).Select(use => use.Key);

    private static IEnumerable<LevelDefinition> AllLevels(LevelCatalog catalog) =>
        catalog.Track.Concat(catalog.EventSets.Values.SelectMany(set => set));

    private static IEnumerable<string> ShapeFaults(LevelDefinition level)
    {
        var (answers, wheel) = (level.Answers, Wheel.Of(level.Answers));
        if (level.Id is < 1 or > HighestId)
            yield return $"the id must lie in 1 to {HighestId}";
        if (answers.Count is < FewestAnswers or > MostAnswers)
            yield return $"a level has {FewestAnswers} to {MostAnswers} answers";
        if (wheel.Size > LargestWheel)
            yield return $"the wheel {wheel} has more than {LargestWheel} letters";
        // At least one answer must be as long as the wheel.
        if (answers.All(word => word.Length < wheel.Size))
            yield return $"no answer uses the whole wheel {wheel}";
        // Compares each answer with its neighbour. Lengths 3, 4, 4, 5 pass, since equal ones may
        // stand in any order, while 4, 3 fails.
        if (answers.Zip(answers.Skip(1)).Any(pair => pair.First.Length > pair.Second.Length))
            yield return "the answers must go shortest first";
        foreach (var word in answers.Concat(level.ExtraWords).Where(word => word.Length < ShortestWord))
            yield return $"'{word}' is too short";
        // Joining both lists also catches a word that is an answer and an extra at once.
        foreach (var word in Repeated(answers.Concat(level.ExtraWords)))
            yield return $"'{word}' is listed twice";
    }

    private static IEnumerable<string> ExtraWordFaults(LevelDefinition level, WordLists words)
    {
        var due = words.ExtrasFor(level.Answers);
        // The list pattern matches only when something is missing, so a complete list yields
        // nothing.
        if (due.Except(level.ExtraWords).ToList() is [_, ..] missing)
            yield return $"the extras lack: {string.Join(' ', missing)}";
        // Answers are left out here because ShapeFaults already reports an answer that is also
        // listed as an extra.
        foreach (var word in level.ExtraWords.Except(due).Except(level.Answers))
            yield return $"the extra '{word}' is not a word of fair.txt that the wheel spells";
    }

    private static IEnumerable<string> OpeningFaults(LevelDefinition level, WordLists words)
    {
        var taught = words.Opening.Take(TutorialWords).ToList();
        // SequenceEqual makes the order count as well as the words, and fails if the level has
        // fewer answers than are taught.
        if (!level.Answers.Take(TutorialWords).SequenceEqual(taught))
            yield return $"the tutorial needs the first level to begin with: {string.Join(' ', taught)}";
    }

    private static IEnumerable<LevelFinding> AdFaults(IEnumerable<LevelDefinition> track)
    {
        var earliest = FirstAdLevel;
        foreach (var level in track.Where(level => level.AdLevel))
        {
            if (level.Order < earliest)
                yield return new LevelFinding(level.Source, $"no ad may come before level {earliest}");
            // The gap is counted from the ad just seen, even a faulty one: an ad at 25 moves the
            // earliest next to 35. After one at 5 the limit stays at 20, not 15. This relies on
            // the track being in ascending order.
            earliest = Math.Max(level.Order + AdSpacing, FirstAdLevel);
        }
    }

    /// <summary>
    /// The first level with a key is accepted and each later one is reported against it, so three
    /// levels with one id give two findings.
    /// </summary>
    private static IEnumerable<LevelFinding> Clashes<T>(
        IEnumerable<LevelDefinition> levels, Func<LevelDefinition, T> keyOf, string what) =>
        from same in levels.GroupBy(keyOf)
        from level in same.Skip(1)
        select new LevelFinding(level.Source, $"the {what} {same.Key} is already used at {same.First().Source}");

    private static IEnumerable<LevelFinding> Each(
        IEnumerable<LevelDefinition> levels, Func<LevelDefinition, IEnumerable<string>> faults) =>
        levels.SelectMany(faults, (level, reason) => new LevelFinding(level.Source, reason));
}
