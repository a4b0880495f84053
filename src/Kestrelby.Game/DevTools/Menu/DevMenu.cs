/*
 * Keeps a developer menu alive across scenes and opens what its entries name. InstallForDevelopers
 * places it, and Toggle shows or hides the panel. Choosing a row hides the panel, runs the entry
 * and keeps its way back, which GoBack later runs.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.UI.Buttons;

namespace Kestrelby.Game.DevTools.Menu;

/// <summary>The developer's list of all that ordinary play does not reach; F1 or its corner button opens it.</summary>
public sealed class DevMenu : SceneComponent
{
    private const string TemplateName = "dev/menu";

    /// <summary>
    /// Null while there is nothing to go back from.
    /// </summary>
    private Action? wayBack;

    [Authored] public required SceneObject Panel { get; init; }
    [Authored] public required SceneObject Rows { get; init; }
    [Authored] public required SceneObject BackButton { get; init; }
    [Authored] public required Template Heading { get; init; }
    [Authored] public required Template Row { get; init; }

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.F1))
            Toggle();
    }

    public static void InstallForDevelopers()
    {
        if (App.DeveloperMode)
            Template.BuiltIn(TemplateName).Instantiate().KeepAcrossScenes();
    }

    public void Toggle()
    {
        Panel.SetActive(!Panel.ActiveSelf);
        // The rows are built at the first opening and kept for the later ones.
        if (Rows.Children.Count == 0)
            DevMenuArea.All().ForEach(List);
    }

    public void GoBack()
    {
        wayBack?.Invoke();
        // Cleared so that no step back is run twice.
        wayBack = null;
        BackButton.SetActive(false);
    }

    private void List(DevMenuArea area)
    {
        Heading.Instantiate<UiText>(Rows).Text = area.Title;
        foreach (var entry in area.Entries)
        {
            var button = Row.Instantiate<BaseButton>(Rows);
            button.Owner.Name = button.Text = entry.Name;
            button.AddListener(ListenerType.OnClick, () => Open(entry));
        }
    }

    private void Open(DevMenuEntry entry)
    {
        Panel.SetActive(false);
        var (earlier, latest) = (wayBack, entry.Open());
        // Opening popup A and then B gives a way back that hides B first and then A. A scene
        // discards the earlier steps and keeps only its own.
        wayBack = entry.Scene is null ? latest + earlier : latest;
        BackButton.SetActive(true);
    }
}
