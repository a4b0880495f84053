using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.Foundation.Overlays;

/// <summary>Holds the panel that slides over the screen while scenes change.</summary>
public sealed class TransitionScreen : SceneComponent
{
    [Authored] public required UiRect transitionPanel { get; init; }
}
