using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>Mirrors the player's current set of achievements, and reports progress to the server.</summary>
public sealed class AchievementsManager : SceneComponent
{
    public const int SetSize = 3;
    private const float BackendPollSeconds = 0.1f;
    private const float RefreshPollSeconds = 0.5f;

    // None until the first refresh begins; emptied by each refresh until its reply.
    private List<AchievementResult>? list;

    public static AchievementsManager? Instance { get; private set; }
    public static Action<AchievementResult>? ProgressCallback { get; set; }
    public static Action? RefreshCallback { get; set; }

    /// <summary>The first refresh has been answered, well or not.</summary>
    public bool Initiated { get; private set; }

    public bool Refreshing { get; private set; }
    public bool RefreshFailed { get; private set; }
    public List<AchievementResult> Achievements => list ?? [];

    public bool AchievementClaimable => Achievements.Exists(goal => goal.Completed && !goal.Claimed) || AchievementGroupClaimable;

    /// <summary>
    /// An empty list counts as all claimed, so the header's gold icons also show while a refresh is under way, as after the
    /// whole set was claimed.
    /// </summary>
    public bool AchievementGroupClaimable => list is not null && list.TrueForAll(goal => goal.Claimed);

    protected override void OnCreated() => Refresh();

    public static void Init() =>
        Instance = Instance.IfExists() ?? new SceneObject(nameof(AchievementsManager)).AddComponent<AchievementsManager>();

    public void Refresh() => Run(Fetch());

    public void SolvedLevel(long levelId) => Report(goal => goal.CountsLevel($"{levelId}"), $"{levelId}", 1);

    public void EarnedScore(long score) => Report(goal => goal.IsOpen("SCORE"), "", score);

    public void SolvedWord(string word, bool coinWord)
    {
        var upperCase = word.ToUpperInvariant();
        Report(goal => goal.CountsWord(upperCase, coinWord), upperCase, 1);
    }

    public void PlayedConsecutiveDays(int days) => Run(ReportDays(days));

    public void ClaimAchievementGroup(Action<ClaimAchievementResults?> callback) => Backend.ClaimAchievementGroup(callback);

    private IEnumerator<Wait> Fetch()
    {
        Refreshing = true;
        if (!Backend.Initiated)
            yield return Yielders.Poll(BackendPollSeconds, () => Backend.Initiated);
        list = [];
        Backend.GetAchievements((_, reply) => Receive(reply), SetSize);
    }

    private void Receive(AchievementsResults? reply)
    {
        (Initiated, Refreshing, RefreshFailed) = (true, false, reply is null);

        // A set that could not be read is not one to claim.
        if (reply is null)
            list = null;
        if (reply is null || !this.Exists())
            return;

        list = reply.Achievements;
        (RefreshCallback ?? (() => LogMissing(nameof(RefreshCallback))))();
    }

    private IEnumerator<Wait> ReportDays(int days)
    {
        yield return Yielders.Poll(RefreshPollSeconds, () => Initiated && !Refreshing);
        Report(goal => goal.IsOpen("DAYS"), "", days);
    }

    private void Report(Predicate<AchievementResult> counts, string value, long increment)
    {
        foreach (var goal in Achievements.FindAll(counts))
            goal.Update(value, increment, reply => Mirror(goal, reply));
    }

    private void Mirror(AchievementResult goal, LogAchievementResults? reply)
    {
        if (reply is null || !this.Exists() || (reply.UserValue, reply.Completed) == (goal.UserCount, goal.Completed))
            return;

        (goal.UserCount, goal.Completed) = (reply.UserValue, reply.Completed);
        (ProgressCallback ?? (_ => LogMissing(nameof(ProgressCallback))))(goal);
    }

    private static void LogMissing(string callback) => Log.Error($"{callback} not set on AchievementsManager.");
}
