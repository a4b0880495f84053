using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects;

namespace Kestrelby.Game.House.Toasts;

/// <summary>Turns a toast into its quiet form, which fades and has no title.</summary>
public sealed class NewTaskPopUpHide : SceneComponent
{
    [Authored] public AlphaScript? Alpha { get; init; }
    [Authored] public SceneObject? Title { get; init; }

    protected override void OnFirstFrame()
    {
        Alpha.IfExists()?.Enabled = true;
        Title.IfExists()?.Destroy();
    }
}
