/*
 * Fills the popup with one entry for each language, from a list that is kept for later openings
 * once it has been fetched. Enabling either builds the entries at once or asks the server and
 * builds them when it answers.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Foundation.Localisation;

/// <summary>Lists the languages that the server has levels for.</summary>
public sealed class LanguagesPopup : Popup
{
    private static List<LocaleInfo>? localeInfos;

    [Authored] public required Template langItem { get; init; }
    [Authored] public required SceneObject langParent { get; init; }
    [Authored] public required SceneObject spinner { get; init; }
    [Authored] public required SceneObject failureNote { get; init; }

    protected override void OnEnabled()
    {
        if (localeInfos is not null)
        {
            CreateButtons();
            return;
        }

        Backend.GetLocales(locales =>
        {
            // Kept even if the popup is gone by now. A failed answer leaves null, so the next
            // opening asks again.
            localeInfos ??= locales?.localeInfos;
            if (this.Exists())
                CreateButtons();
        });
    }

    public override void Show()
    {
        base.Show();
        Backend.LogScreen("LanguagePopup");
    }

    public void CreateButtons()
    {
        spinner.SetActive(false);
        failureNote.SetActive(localeInfos is null);
        // Old entries go, so that enabling the popup again doesn't double them; the spinner and
        // the note are spared for reuse.
        langParent.Clear(spinner, failureNote);
        foreach (var locale in localeInfos ?? [])
        {
            langItem.Instantiate(langParent, entry =>
            {
                var item = entry.RequireComponent<LanguageItem>();
                (entry.Name, item.Language, item.localeID, item.i2Code) = (locale.name, locale.name, locale.id, locale.i2Code);
            });
        }
    }
}
