using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Stagecraft;

/// <summary>A tool at work, whose animation reports its end.</summary>
public sealed class ToolScript : SceneComponent
{
    public ToolSystem? tSystem { get; set; }

    public void AnimationDone() => tSystem.IfExists()?.AnimationDone();
}
