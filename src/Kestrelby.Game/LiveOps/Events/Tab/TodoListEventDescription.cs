/*
 * Holds the authored references to the description's text and its optional dots, and has no
 * behaviour of its own.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.Events.Tab;

/// <summary>The parts of the event tab's description.</summary>
public sealed class TodoListEventDescription : SceneComponent
{
    [Authored] public required UiText DescriptionText { get; init; }
    [Authored] public SceneObject? DotsParent { get; init; }
    [Authored] public Template? DotsObject { get; init; }
}
