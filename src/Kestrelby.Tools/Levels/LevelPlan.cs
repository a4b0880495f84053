/*
 * Maps a level's position to its wheel size, answer count and special features by looking up a
 * climb table and applying fixed rhythms. LevelGenerator asks for a plan before it chooses words.
 */
namespace Kestrelby.Tools.Levels;

/// <summary>What a level at some point of the climb should be like, before any word is chosen.</summary>
public readonly record struct LevelPlan(int Letters, int Answers, bool Rows = false, bool Coin = false, bool Ad = false)
{
    public const int TrackLength = 300;
    public const int EventLength = 20;

    private const int FirstEased = 12;
    private const int BreatherEvery = 4;
    private const int RowsEvery = 8;
    private const int FirstCoin = 7;
    private const int CoinEvery = 3;

    /// <summary>
    /// Stages must stay in ascending order of From, since the lookup takes the last one reached. An
    /// order below 1 matches none and makes Last throw.
    /// </summary>
    private static readonly (int From, int Letters, int Answers)[] TrackClimb =
    [
        (1, 4, 3), (2, 3, 3), (3, 4, 3), (6, 4, 4), (13, 5, 4), (21, 5, 5), (37, 5, 6), (53, 6, 6), (85, 6, 7),
        (125, 6, 8), (161, 7, 8), (205, 7, 9), (253, 7, 10),
    ];

    private static readonly (int From, int Letters, int Answers)[] EventClimb =
        [(1, 4, 3), (3, 5, 4), (6, 5, 5), (10, 6, 5), (13, 6, 6), (17, 7, 7)];

    public static LevelPlan OnTrack(int order)
    {
        var (_, letters, answers) = TrackClimb.Last(stage => stage.From <= order);
        // The last track level is excluded, so the climb ends at full difficulty.
        var breather = order % BreatherEvery == 0 && order < TrackLength;
        // Level 44 lies in the stage with 5 letters and 6 answers, so as a breather it gets 4 and
        // 4. Levels 4 and 8 are too early to be eased.
        var plan = breather && order >= FirstEased
            ? new LevelPlan(Math.Max(letters - 1, 4), Math.Max(answers - 2, 3))
            : new LevelPlan(letters, answers);

        // Rows give no crossing letters to help, so they fall on the breathers.
        return plan with
        {
            Rows = breather && order % RowsEvery == BreatherEvery,
            Coin = order >= FirstCoin && (order - FirstCoin) % CoinEvery == 0,
            Ad = order >= LevelRules.FirstAdLevel && (order - LevelRules.FirstAdLevel) % LevelRules.AdSpacing == 0,
        };
    }

    public static LevelPlan InEvent(int order)
    {
        var (_, letters, answers) = EventClimb.Last(stage => stage.From <= order);
        // Events have no breathers: rows fall on levels 8 and 16, and coins on every third level.
        return new LevelPlan(letters, answers, Rows: order % RowsEvery == 0, Coin: order % CoinEvery == 0);
    }
}
