using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>Gives the press feedback to a child, so that the pressed area keeps its size.</summary>
public sealed class ScaleObjectChild : ScaleObject
{
    [Authored] private SceneObject? childToScale;

    [Authored] public ExtendedButton? extendedButton { get; init; }

    public SceneObject? ChildToScale
    {
        get => childToScale;
        set
        {
            childToScale = value;
            extendedButton.IfExists()?.objectToScale = value;
        }
    }

    protected override SceneObject Scaled => childToScale.IfExists() ?? Owner;
}
