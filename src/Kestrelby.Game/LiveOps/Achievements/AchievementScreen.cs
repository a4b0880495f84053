using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>Starts the achievements with the house, and opens their screen on the goals or on why there are none.</summary>
public sealed class AchievementScreen : SceneComponent
{
    [Authored] public required AchievementHandler Handler { get; init; }
    [Authored] public required SceneObject Panel { get; init; }
    [Authored] public required SceneObject Goals { get; init; }
    [Authored] public required SceneObject Loading { get; init; }
    [Authored] public required SceneObject Failed { get; init; }
    [Authored] public required SceneObject AllDone { get; init; }

    protected override void OnEnabled()
    {
        // Without a list nothing is reported, so each return to the house tries again.
        if (AchievementsManager.Instance.IfExists() is { RefreshFailed: true })
            Refresh();
    }

    protected override void OnFrame()
    {
        if (!AchievementsManager.Instance.Exists() && MetaGameManager.instance.IfExists() is { Loaded: true })
            StartManager();
        if (Panel.ActiveSelf && AchievementsManager.Instance.IfExists() is { } manager)
            ShowStatus(manager);
    }

    public void Open()
    {
        if (PopupHandler.IsLoadingPopups || PopupHandler.IsShowingPopups)
            return;

        Panel.SetActive(true);
        AudioHandler.Instance.PlayCenterMenuOpenSound();
        Handler.Init();
        Refresh();
    }

    public void Close()
    {
        Panel.RequireComponent<Animator>().SetTrigger("Close");
        AudioHandler.Instance.PlayCenterMenuCloseSound();
    }

    public void Closed() => Panel.SetActive(false);

    public void Refresh() => AchievementsManager.Instance.IfExists()?.Refresh();

    private void StartManager()
    {
        AchievementsManager.Init();

        // The splash may still be the active scene, and would take the manager with it.
        AchievementsManager.Instance!.Owner.MoveToScene(Owner.Scene!);
    }

    private void ShowStatus(AchievementsManager manager)
    {
        var shown = manager.Refreshing ? Loading
            : manager.RefreshFailed ? Failed
            : manager.Achievements.Count > 0 ? Goals : AllDone;
        foreach (var page in (ReadOnlySpan<SceneObject>)[Goals, Loading, Failed, AllDone])
            page.SetActive(page == shown);
    }
}
