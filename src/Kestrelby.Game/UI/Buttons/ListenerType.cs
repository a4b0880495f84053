namespace Kestrelby.Game.UI.Buttons;

/// <summary>The events of a button that code may listen to.</summary>
public enum ListenerType
{
    OnClick,
}
