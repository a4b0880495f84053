/*
 * Shows one tab of a panel at a time, with its button drawn as active and the others as inactive,
 * beginning with startPage as it stands on the first frame.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>A panel of tabs about playing with friends.</summary>
public sealed class SocialHubPopup : SceneComponent
{
    [Authored] public List<SceneObject> tabs { get; init; } = [];
    [Authored] public List<SceneObject> activeButtons { get; init; } = [];
    [Authored] public List<SceneObject> inactiveButtons { get; init; } = [];

    public static SocialHubPopup? Instance { get; private set; }
    public static int startPage { get; set; }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame() => ChangeTab(startPage);

    public void ChangeTab(int tab)
    {
        if (tabs[tab].ActiveSelf)
            return;

        // The three lists share one index, so both button lists need at least as many entries as
        // tabs.
        for (var index = 0; index < tabs.Count; index++)
        {
            tabs[index].SetActive(index == tab);
            activeButtons[index].SetActive(index == tab);
            inactiveButtons[index].SetActive(index != tab);
        }
    }
}
