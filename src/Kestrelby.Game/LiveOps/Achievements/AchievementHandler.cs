/*
 * Draws the list that AchievementsManager holds, and redraws when the manager calls back after a
 * refresh or a progress reply. Two counts drive the group bar: lastBarProgCount is the step it is
 * heading for and lastBarNum the number its text shows, so they differ while a step is animated. A
 * refresh sets both at once to the claimed count, whereas a single claim moves them one step
 * through AdvanceGroupBar when its token lands. Claiming the whole group empties the panels and
 * bar and asks for the next set.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>Shows the current three achievements and the bar that leads to their chest.</summary>
public sealed class AchievementHandler : SceneComponent
{
    public const float TokenDepth = 17;

    private const float BarLength = 400;
    private const float GroupStep = 134;
    private const float GroupBarWidth = 100;
    private const float GroupStepSeconds = 0.75f;

    private SceneObject? token;
    /// <summary>
    /// Set while a group claim awaits its reply, so a second press sends nothing.
    /// </summary>
    private bool claimingGroup;

    [Authored] public required UiText[] achievementName { get; init; }
    [Authored] public required UiText[] barProgress { get; init; }
    [Authored] public required UiRect[] barSize { get; init; }
    [Authored] public required SceneObject[] lockedParent { get; init; }
    [Authored] public required SceneObject[] claimParent { get; init; }
    [Authored] public required SceneObject[] unlockedParent { get; init; }
    [Authored] public required AchievementPanel[] achievementPanel { get; init; }

    /// <summary>Its first child shows until the set can be claimed, its second from then on.</summary>
    [Authored] public required SceneObject lastPanel { get; init; }

    [Authored] public required UiRect lastBar { get; init; }
    [Authored] public required UiText lastBarProgress { get; init; }
    [Authored] public required SceneObject[] normalIcons { get; init; }
    [Authored] public required SceneObject[] goldIcons { get; init; }
    [Authored] public required Template achievementProgressObj { get; init; }
    [Authored] public required SceneObject progressTarget { get; init; }

    /// <summary>The steps that the group bar has grown by, or is growing by.</summary>
    public int lastBarProgCount { get; private set; }

    public int lastBarNum { get; private set; }

    private static List<AchievementResult> Goals => AchievementsManager.Instance.IfExists()?.Achievements ?? [];

    private static int ClaimedCount => Goals.Count(goal => goal.Claimed);

    /// <summary>
    /// The manager has one slot for each callback, so the handler created last receives them.
    /// </summary>
    protected override void OnCreated() =>
        (AchievementsManager.RefreshCallback, AchievementsManager.ProgressCallback) =
            (achievementsRefreshed, achievementsProgressed);

    public void Init()
    {
        ShowGroupCount(lastBarNum);
        CheckIfThereAreClaimable();
    }

    public void CheckIfThereAreClaimable()
    {
        var claimable = AchievementsManager.Instance.IfExists() is { AchievementClaimable: true };
        Array.ForEach(normalIcons, icon => icon.SetActive(!claimable));
        Array.ForEach(goldIcons, icon => icon.SetActive(claimable));
    }

    public void ClaimAchievementGroup()
    {
        if (claimingGroup || AchievementsManager.Instance.IfExists() is not { } manager)
            return;

        claimingGroup = true;
        manager.ClaimAchievementGroup(reply =>
        {
            claimingGroup = false;
            if (reply is { Success: true } && this.Exists())
                StartNextSet(manager, reply.CoinsGranted);
            else
                AchievementsManager.Instance.IfExists()?.Refresh();
        });
    }

    /// <summary>Does nothing when a refresh has counted the claim while its token was on the way.</summary>
    public void AdvanceGroupBar()
    {
        // AchievementPanel marks its goal as claimed before the token flies, so the first claim
        // arrives here with 0 steps against 1 claimed and goes on.
        if (lastBarProgCount >= ClaimedCount)
            return;

        var step = ++lastBarProgCount;
        lastBar.Width = GroupBarWidth;
        // Each step adds 134, so step 2 grows from 134 to 268; the text changes only when the
        // growth is complete.
        Tween.Value(lastBar, GroupStep * (step - 1), GroupStep * step, GroupStepSeconds, height => lastBar.Height = height)
            .OnComplete(() => ShowGroupCount(step));
    }

    private void achievementsRefreshed()
    {
        ShowGoals();
        SetGroupBar(ClaimedCount);
        DayStreak.Report();
    }

    private void achievementsProgressed(AchievementResult changed)
    {
        // During a puzzle the house is switched off; one token is enough to greet the player's return.
        if (!token.Exists() && UIHandler.Instance.Exists())
        {
            token = achievementProgressObj.InstantiateAt(new(0, 0, TokenDepth), UIHandler.Instance.Owner);
            token.RequireComponent<AchievementProgressObj>().target = progressTarget;
        }

        // The report may carry a goal from before the last refresh, so its values are copied to
        // the listed goal with the same id. If none has that id, nothing is copied.
        if (Goals.Find(goal => goal.Id == changed.Id) is { } held)
            (held.Completed, held.Claimed, held.UserCount) = (changed.Completed, changed.Claimed, changed.UserCount);
        ShowGoals();
    }

    private void ShowGoals()
    {
        // Goals beyond the panels are left out, and panels beyond the goals keep what they showed.
        foreach (var (i, goal) in Goals.Take(achievementPanel.Length).Index())
        {
            // Written back into the shared goal: 12 of 10 becomes 10, which the equality test for
            // complete below relies on.
            goal.UserCount = Math.Min(goal.UserCount, goal.AchievementCount);
            achievementPanel[i].Show(goal);
            achievementName[i].Text = RichText.Escape(goal.Name);
            barProgress[i].Text = $"{goal.UserCount}/{goal.AchievementCount}";
            // At 3 of 10 the bar is 400 * 3 / 10 = 120 long. The zero case also keeps a goal that
            // needs 0 from dividing by zero.
            barSize[i].Height = goal.UserCount == 0 ? 0 : BarLength * goal.UserCount / goal.AchievementCount;
            ShowState(i, complete: goal.UserCount == goal.AchievementCount, goal.Claimed);
        }

        CheckIfThereAreClaimable();
    }

    /// <summary>
    /// Exactly one of the three parents is active; a claimed goal that is not complete shows as
    /// locked.
    /// </summary>
    private void ShowState(int slot, bool complete, bool claimed)
    {
        lockedParent[slot].SetActive(!complete);
        claimParent[slot].SetActive(complete && !claimed);
        unlockedParent[slot].SetActive(complete && claimed);
    }

    private void SetGroupBar(int count)
    {
        // A growth still running would go on writing its own height over the one set here.
        Tween.Cancel(lastBar);
        (lastBarProgCount, lastBar.Height) = (count, GroupStep * count);
        ShowGroupCount(count);
    }

    private void ShowGroupCount(int count)
    {
        lastBarNum = count;
        lastBarProgress.Text = $"{count}/{AchievementsManager.SetSize}";
        lastPanel.Children[0].SetActive(count < AchievementsManager.SetSize);
        lastPanel.Children[1].SetActive(count >= AchievementsManager.SetSize);
    }

    private void StartNextSet(AchievementsManager manager, long coins)
    {
        // The refresh empties the list until its reply, so ShowGoals would have nothing to draw;
        // the slots are reset directly instead.
        for (var slot = 0; slot < achievementPanel.Length; slot++)
            ShowState(slot, complete: false, claimed: false);
        SetGroupBar(0);
        manager.Refresh();
        CurrencyManager.Sync(null, updateUI: true);
        ChestHandler.ShowCoins(coins);
    }
}
