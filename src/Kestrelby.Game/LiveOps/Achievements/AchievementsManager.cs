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

    public static AchievementsManager? Instance { get; private set; }
    public static Action<AchievementResult>? ProgressCallback { get; set; }
    public static Action? RefreshCallback { get; set; }

    /// <summary>The first refresh has been answered, well or not.</summary>
    public bool Initiated { get; private set; }

    public bool Refreshing { get; private set; }
    public bool RefreshFailed { get; private set; }
    public List<AchievementResult> Achievements { get; private set; } = [];

    public bool AchievementClaimable => Achievements.Exists(goal => goal.Completed && !goal.Claimed) || AchievementGroupClaimable;

    public bool AchievementGroupClaimable => Achievements.Count > 0 && Achievements.TrueForAll(goal => goal.Claimed);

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
            yield return Yielders.Poll(0.1f, () => Backend.Initiated);
        Achievements = [];
        Backend.GetAchievements((_, reply) => Receive(reply), SetSize);
    }

    private void Receive(AchievementsResults? reply)
    {
        (Initiated, Refreshing, RefreshFailed) = (true, false, reply is null);
        if (reply is null || !this.Exists())
            return;

        Achievements = reply.Achievements;
        (RefreshCallback ?? (() => LogMissing(nameof(RefreshCallback))))();
    }

    private IEnumerator<Wait> ReportDays(int days)
    {
        yield return Yielders.Poll(0.5f, () => Initiated && !Refreshing);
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
