using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.House.Objects.Templates;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Shows the icon that the chooser would take from a template that names its own.</summary>
public sealed class TemplateIconExhibit : SceneComponent
{
    [Authored] public required Template Look { get; init; }
    [Authored] public required UiImage Image { get; init; }

    protected override void OnFirstFrame() => Image.Sprite = ObjectTemplates.IconOf(Look);
}
