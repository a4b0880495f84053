/*
 * Turns word lists into a catalog by settling levels one at a time, in order. For each level
 * LevelPlan sets the size, Choices ranks the unused wheel words, and Settle takes the first whose
 * answers can be laid out. An AnswerPicker per track or event set remembers earlier answers, while
 * the set of taken wheels is shared by them all. A level therefore depends on those settled before
 * it, and changing one can shift the later ones.
 */
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Tools.Levels;

/// <summary>Makes the track and the event sets of one language; the same lists always give the same levels.</summary>
public sealed class LevelGenerator
{
    private const double StaleCost = 0.5;
    /// <summary>
    /// Charged for each answer short of the plan, while the spare cost is charged on the ratio of
    /// unused candidates to answers.
    /// </summary>
    private const double MissingAnswerCost = 2;
    private const double SpareAnswerCost = 2;
    private const double OffThemeCost = 20;
    private const double Wobble = 1.5;

    private readonly WordLists words;
    private readonly Dictionary<string, string[]> candidates;
    private readonly HashSet<Wheel> taken = [];

    private LevelGenerator(WordLists words)
    {
        this.words = words;
        // Union drops words that are in both sources, which would otherwise make ToDictionary
        // throw on a repeated key. Spelling is worked out once here because Choices looks up the
        // same wheels for many levels.
        candidates = words.Wheels.Union(words.Themes.SelectMany(theme => theme.Wheels))
            .ToDictionary(word => word, word => words.Answers.Where(Wheel.Of(word).Spells).ToArray());
    }

    /// <exception cref="InvalidDataException">The lists hold too few good wheel words.</exception>
    public static LevelCatalog Generate(WordLists words, LevelIds ids)
    {
        var generator = new LevelGenerator(words);
        // The track goes first and claims its wheels before any event set may fall back on the
        // general list.
        var track = generator.Track(ids.FirstOnTrack);
        // Each theme gets a block of 20 ids in list order: from 801, the third theme begins at 801
        // + 2 * 20 = 841. Reordering the themes therefore changes their ids.
        var eventSets = words.Themes.Index().ToDictionary(
            theme => theme.Item.Name,
            theme => generator.EventSet(theme.Item.Wheels, ids.FirstInEvents + (theme.Index * LevelPlan.EventLength)));
        return new LevelCatalog(track, eventSets, new Dictionary<string, WordMeaning>());
    }

    private List<LevelDefinition> Track(int firstId)
    {
        // Wheels of the themes are kept out of the track, so that the event sets still find them
        // free.
        var themed = words.Themes.SelectMany(theme => theme.Wheels).Select(word => Wheel.Of(word)).ToHashSet();
        var pool = words.Wheels.Where(word => !themed.Contains(Wheel.Of(word))).Select(word => (word, 0.0)).ToList();
        var picker = new AnswerPicker();
        var levels = new List<LevelDefinition>();
        for (var order = 1; order <= LevelPlan.TrackLength; order++)
        {
            var (id, plan) = (firstId + order - 1, LevelPlan.OnTrack(order));
            // The first level has the opening words as its only choice, so generation fails if
            // they cannot be laid out.
            var level = Settle(id, order, plan, order == 1 ? [words.Opening] : Choices(id, plan, pool, picker));
            picker.Remember(level.Answers);
            // Only track levels get extras; LevelRules reports extras on an event level as a
            // fault.
            levels.Add(level with { ExtraWords = words.ExtrasFor(level.Answers) });
        }

        return levels;
    }

    private IReadOnlyList<LevelDefinition> EventSet(IReadOnlyList<string> theme, int firstId)
    {
        // Words outside the theme stay in the pool at a cost of 20, so they tend to be chosen only
        // when theme words run out or score much worse.
        var pool = theme.Union(words.Wheels).Select(word => (word, theme.Contains(word) ? 0 : OffThemeCost)).ToList();
        var picker = new AnswerPicker();
        var levels = new List<LevelDefinition>();
        for (var order = 1; order <= LevelPlan.EventLength; order++)
        {
            var (id, plan) = (firstId + order - 1, LevelPlan.InEvent(order));
            var level = Settle(id, order, plan, Choices(id, plan, pool, picker));
            picker.Remember(level.Answers);
            levels.Add(level);
        }

        return levels;
    }

    /// <summary>The answers each free wheel would give, best first.</summary>
    private IEnumerable<IReadOnlyList<string>> Choices(
        int id, LevelPlan plan, IEnumerable<(string Word, double Cost)> pool, AnswerPicker picker)
    {
        // Seeding with the level's id makes the wobble repeatable.
        var random = new Random(id);
        // The lowest sum comes first. With 12 candidates and 4 answers the spare ratio is (12 - 4)
        // / 4 = 2, which costs 4; an answer asked for once, in the level before, has a staleness
        // of 60.6 and costs 30.3. One answer fewer than planned is accepted, but never fewer than
        // FewestAnswers.
        return
            from wheel in pool
            where wheel.Word.Length == plan.Letters && !taken.Contains(Wheel.Of(wheel.Word))
            let answers = picker.Pick(wheel.Word, candidates[wheel.Word], plan.Answers)
            where answers.Count >= Math.Max(plan.Answers - 1, LevelRules.FewestAnswers)
            // A rich wheel on a small level makes the player find many good words that fill nothing.
            let spare = (double)(candidates[wheel.Word].Length - answers.Count) / answers.Count
            orderby wheel.Cost + (StaleCost * answers.Sum(picker.Staleness)) + (SpareAnswerCost * spare)
                + (MissingAnswerCost * (plan.Answers - answers.Count)) + (Wobble * random.NextDouble())
            select answers;
    }

    /// <summary>Takes the first choice that can be laid out.</summary>
    private LevelDefinition Settle(int id, int order, LevelPlan plan, IEnumerable<IReadOnlyList<string>> choices)
    {
        var random = new Random(id);
        foreach (var answers in choices)
        {
            var crossword = plan.Rows ? null : CrosswordBuilder.Build(answers, random);
            // A null grid is a failure only when the plan wanted a crossword; for a rows level it
            // is the intended result.
            if (crossword is null && !plan.Rows)
                continue;

            taken.Add(Wheel.Of(answers));
            // CoinWord counts from 1 and falls in the later, longer half of the answers: with 5
            // answers, Next(2, 5) + 1 gives 3 to 5. Zero means no coin.
            return new LevelDefinition
            {
                Id = id,
                Order = order,
                Answers = answers,
                Crossword = crossword,
                CoinWord = plan.Coin ? random.Next(answers.Count / 2, answers.Count) + 1 : 0,
                AdLevel = plan.Ad,
            };
        }

        throw new InvalidDataException(
            $"Level {id} needs one more wheel word of {plan.Letters} letters that gives {plan.Answers} answers.");
    }
}

