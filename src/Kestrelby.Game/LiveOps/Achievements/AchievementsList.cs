/*
 * Creates one panel from the template for each entry of panels in the first frame, and one more
 * for each AddPanel call. Both go through Append, which makes the list's own rect taller every
 * time but lowers the background only up to the fourth panel.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>A list of expandable panels over a background that grows with the first four.</summary>
public sealed class AchievementsList : SceneComponent
{
    private const float PanelHeight = 169;
    private const int PanelsInView = 4;

    [Authored] public required Template originPanel { get; init; }

    /// <summary>One entry for each panel wanted; only their number matters.</summary>
    [Authored] public List<SceneObject> panels { get; init; } = [];

    [Authored] public required UiRect background { get; init; }
    [Authored] public required UiScrollView scrollView { get; init; }

    public List<SceneObject> activePanels { get; } = [];

    private UiRect myRectTransform => RequireComponent<UiRect>();

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < panels.Count; i++)
            Append(atStart: true).RequireComponent<AchievementExpandCollapse>().index = i;
    }

    public void AddPanel() => panels.Add(Append(atStart: false));

    private SceneObject Append(bool atStart)
    {
        var panel = originPanel.InstantiateAt(Owner.Position, Owner);
        panel.SetActive(true);
        activePanels.Add(panel);
        // Count already includes the new panel. At the start, four panels lower the background by
        // 164 + 160 + 160 + 95 = 579, and later ones leave it in place.
        var drop = activePanels.Count switch
        {
            1 => 164,
            < PanelsInView => atStart ? 160 : 165,
            PanelsInView => atStart ? 95 : 90,
            _ => 0,
        };
        background.AnchoredPosition -= new Vector2(0, drop);
        // Scrolling turns on with the fourth panel and stays on.
        scrollView.Vertical |= activePanels.Count == PanelsInView;
        myRectTransform.Height += PanelHeight;
        return panel;
    }
}
