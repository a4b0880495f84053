using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>One panel of an <see cref="AchievementsList"/>, which its animator opens and shuts.</summary>
public sealed class AchievementExpandCollapse : SceneComponent
{
    [Authored] public bool open { get; set; }

    public int index { get; set; }

    protected override void OnFrame() => RequireComponent<Animator>().SetBool("Open", open);

    public void Toggle() => open = !open;
}
