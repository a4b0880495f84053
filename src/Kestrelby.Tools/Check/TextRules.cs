/*
 * Compares the server's texts with the languages on offer and with the labels that show them.
 * Check collects the root objects of the built-in assets and the map as screens, then joins the
 * missing translations with the results of three methods. UnmatchedLanguages compares language
 * codes, Overflows measures names and descriptions, and SpeechFaults measures dialogue and counts
 * its lines. All measuring ends in the last Fit overload, which asks each label whether a text
 * would overflow it.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Text;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Services.Consent;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.GameServer.Content;

namespace Kestrelby.Tools.Check;

/// <summary>Finds a server's text that lacks a language, and a text that is too long for the label that code puts it in.</summary>
public sealed class TextRules(List<SceneObject> screens, ServerContent content)
{
    /// <summary>
    /// Given to the parser when speech is measured, so that a line which takes in a name is tried
    /// with these eleven letters.
    /// </summary>
    private const string WideName = "Maximiliane";

    public static IEnumerable<string> Check(ServerContent content)
    {
        // The map may be missing; OfType then drops the null and the built-in assets are still
        // measured.
        AssetSource?[] sources = [Assets.BuiltIn, BundleCheck.Find("scenes/map")];
        var rules = new TextRules([.. sources.OfType<AssetSource>().SelectMany(Prototypes)], content);
        return [.. content.MissingTranslations, .. rules.UnmatchedLanguages(), .. rules.Overflows(), .. rules.SpeechFaults()];
    }

    /// <summary>
    /// Loads each template and scene of the source. A template has one root and a scene has
    /// several, hence Select for the one and SelectMany for the other.
    /// </summary>
    private static List<SceneObject> Prototypes(AssetSource source) =>
    [
        .. source.Files<Template>().Keys.Select(name => source.Load<Template>(name).Prototype),
        .. source.Files<SceneFile>().Keys.SelectMany(name => source.Load<SceneFile>(name).Prototypes),
    ];

    /// <summary>
    /// Two set differences, one each way. If the settings offer en and de while the terms have en
    /// and fr, de is reported as having no terms and fr as not offered.
    /// </summary>
    private IEnumerable<string> UnmatchedLanguages()
    {
        var offered = content.Settings.Languages.Select(language => language.Code).ToList();
        return
        [
            .. offered.Except(Terms.LanguageCodes).Select(code => $"server/settings.yaml offers '{code}', which has no terms"),
            .. Terms.LanguageCodes.Except(offered).Select(code => $"text/{code} is not offered in server/settings.yaml"),
        ];
    }

    private IEnumerable<string> Overflows()
    {
        var (tasks, events, packages, consent) = (content.Story.Tasks, content.Events, content.Album.Packages, content.Consent);
        var goals = content.Achievements.SelectMany(set => set.Achievements);
        // Each row pairs a label, found by its holder's type, with the texts it is measured
        // against. A label that takes server text is measured only if it has a row here. The event
        // description has two rows because both the description and the closing text are tried in
        // it.
        return
        [
            .. FitTerm<BaseButton>(button => button.TextComponent, button => button.localizationTerm),
            .. FitTerm<Popup>(popup => popup.TitleLabel, popup => popup.localizationTerm),
            .. FitTerm<WorldText>(label => label, label => label.Term),
            .. Fit<TodoListTask>(row => row.TaskNameText, tasks.Select(task => task.Name)),
            .. Fit<TodoNotification>(note => note.taskText, tasks.Select(task => task.Name)),
            .. Fit<AchievementHandler>(list => list.achievementName[0], goals.Select(goal => goal.Name)),
            .. Fit<AlbumPage>(page => page.title, packages.Select(package => package.Name)),
            .. Fit<AlbumPage>(page => page.quote, packages.Select(package => package.Quote)),
            .. Fit<EventPopup>(popup => popup.NameText, events.Select(theme => theme.Name)),
            .. Fit<EventPopup>(popup => popup.infoDescriptionTxt, events.Select(theme => theme.Description)),
            .. Fit<EventPopup>(popup => popup.infoDescriptionTxt, events.Select(theme => theme.ClosingText)),
            .. Fit<EventPopupReward>(prize => prize.NameText, events.SelectMany(theme => theme.Milestones, (_, m) => m.Name)),
            .. Fit<GDPRPopup>(popup => popup.titleText, [consent.Title]),
            .. Fit<GDPRPopup>(popup => popup.descriptionText, [consent.Text]),
            .. Fit<GDPRPopup>(popup => popup.readMoreText, [consent.LinkText]),
            .. Fit<GDPRPopup>(popup => popup.playText, [consent.Button]),
        ];
    }

    private IEnumerable<string> SpeechFaults()
    {
        // The one list serves both tests below, so speech from a new source has to be added here
        // to be measured and counted.
        List<Translated<IReadOnlyList<string>>> speeches =
        [
            .. content.Story.Tasks.SelectMany(task => new[] { task.StoryBefore, task.StoryAfter }),
            .. content.Onboarding.Select(speech => speech.Lines),
            .. content.Events.SelectMany(theme => new[] { theme.HostBefore, theme.HostAfter }),
            .. content.Events.SelectMany(theme => theme.Milestones, (_, milestone) => milestone.Lines),
        ];
        var lines = speeches.SelectMany(speech => speech.ByLanguageCode.Values).SelectMany(said => said);
        // Words are measured after parsing, without the marks for the cast. The count is compared
        // with English: if English has three lines and de has two, the message says that de needs
        // 3 lines and quotes the first English one.
        return
        [
            .. Fit<TamsaPopup>(popup => popup.speechText, _ => lines.Select(line => DialogueLine.Parse(line, WideName).Words)),

            // Beats pick their lines by number.
            .. from speech in speeches
               from said in speech.ByLanguageCode
               where said.Value.Count != speech.English.Count
               select $"{said.Key} needs {speech.English.Count} lines for \"{speech.English.FirstOrDefault()}\"",
        ];
    }

    /// <summary>
    /// Here the text depends on the holder: each is measured with its own term in every language,
    /// not with a list shared by all holders.
    /// </summary>
    private IEnumerable<string> FitTerm<T>(Func<T, IText?> labelOf, Func<T, string?> termOf)
        where T : class => Fit(labelOf, holder => Terms.InEveryLanguage(termOf(holder) ?? ""));

    /// <summary>
    /// Tries every text in all its languages on every holder, since any of them may be shown there.
    /// </summary>
    private IEnumerable<string> Fit<T>(Func<T, IText?> labelOf, IEnumerable<Translated<string>> texts)
        where T : class => Fit(labelOf, _ => texts.SelectMany(text => text.ByLanguageCode.Values));

    /// <summary>
    /// Searches all screens, inactive objects included, as popups and rows may start hidden. A
    /// holder whose label is null is passed over, because the comparison with true fails. Each text
    /// that overflows gives one message per label, so a text can be named more than once.
    /// </summary>
    private IEnumerable<string> Fit<T>(Func<T, IText?> labelOf, Func<T, IEnumerable<string>> textsOf)
        where T : class =>
        from holder in screens.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))
        let label = labelOf(holder)
        from text in textsOf(holder)
        where label?.WouldOverflow(text) == true
        select $"\"{text}\" does not fit {label.Owner}";
}
