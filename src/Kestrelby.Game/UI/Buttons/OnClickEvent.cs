using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>Turns a tap on a world object into a listener list.</summary>
public sealed class OnClickEvent : SceneComponent
{
    [Authored] public Listeners Receiver { get; init; } = new();

    public void Released() => Receiver.Invoke();
}
