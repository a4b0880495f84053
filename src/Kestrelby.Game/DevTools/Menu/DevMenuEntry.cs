/*
 * Holds one menu entry, with exactly one of a popup, a scene and a template as its target, as
 * Check demands. Open acts on that target and returns the action that undoes it.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.DevTools.Menu;

/// <summary>One line of the developer menu, which opens a popup, loads a scene or places a template.</summary>
public sealed class DevMenuEntry
{
    [Authored] public required string Name { get; init; }
    [Authored] public string? Popup { get; init; }
    [Authored] public string? Scene { get; init; }
    [Authored] public Template? Template { get; init; }

    /// <summary>Answers with the way back.</summary>
    public Action Open()
    {
        if (Scene is not null)
        {
            Stage.Load(Scene);
            return GameManager.Restart;
        }

        if (Popup is not null)
        {
            PopupHandler.Show(Popup, Popup, isScene: true);
            return () => PopupHandler.Hide(Popup);
        }

        // Reached only when the other two are null, so Check's rule is what makes the template
        // certain. A UI template without a canvas of its own goes into the popups' container;
        // others get no parent.
        var isPlainUi = Template!.Prototype.Rect.Exists() && Template.Prototype.GetComponent<Canvas>() is null;
        var placed = Template.Instantiate(isPlainUi ? PopupHandler.PopupsContainer : null);
        // The placed object may already have destroyed itself, as the developer panels do.
        return () => placed.IfExists()?.Destroy();
    }

    public IEnumerable<string> Check()
    {
        if (new object?[] { Popup, Scene, Template }.Count(way => way is not null) != 1)
            yield return $"'{Name}' needs exactly one of popup, scene and template";
        // A popup is shown as a scene too, so its name must pass the same test.
        if ((Popup ?? Scene) is { } scene && !Stage.CanLoad(scene))
            yield return $"'{Name}': there is no built-in scene {scene}";
    }
}
