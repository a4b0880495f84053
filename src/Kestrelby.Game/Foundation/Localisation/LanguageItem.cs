/*
 * Shows a language, marks it if it is the current one, and on a press switches to it and tells the
 * server. The new code is in place while the request runs, and is taken back if the server didn't
 * store it; the game restarts either way.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.Foundation.Localisation;

/// <summary>One entry of the language list; pressing it restarts the game in its language.</summary>
public sealed class LanguageItem : SceneComponent
{
    /// <summary>
    /// Stays set after the first press, so a second can't overwrite the language to go back to
    /// while the request runs.
    /// </summary>
    private bool clicked;

    [Authored] public string Language { get; set; } = "English";
    [Authored] public string i2Code { get; set; } = "en";
    [Authored] public int localeID { get; set; } = 1;
    [Authored] public required UiText text { get; init; }
    [Authored] public required UiButton btn { get; init; }
    [Authored] public required SceneObject currentMark { get; init; }

    /// <summary>
    /// Reads the code and the name once, so they must be set before this runs.
    /// </summary>
    protected override void OnCreated()
    {
        var current = Terms.LanguageCode == i2Code;
        btn.Interactable = !current;
        currentMark.SetActive(current);
        text.Text = Language;
    }

    public void OnClicked()
    {
        if (clicked)
            return;

        clicked = true;
        var previous = Terms.LanguageCode;
        Terms.LanguageCode = i2Code;
        MetaGameManager.ShouldAutoStartPreTask = false;
        Backend.SetLocale(Backend.LocaleId.ToInt(), stored =>
        {
            if (stored)
            {
                Backend.ClearCachedStoryContent();
            }
            else
            {
                Log.Error("Couldnt set language locale id");
                Terms.LanguageCode = previous;
            }

            GameManager.Restart();
        });
    }
}
