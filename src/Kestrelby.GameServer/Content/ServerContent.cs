/*
 * Loads the content folder into one object whose properties have no setters, which script calls
 * reach through Backstage. The private constructor does the work behind Load, and a broken file
 * ends it with an exception, so no half-loaded object is returned. Its steps depend on each other:
 * events need the story and the levels, and the translation report needs the texts gathered by the
 * reader beforehand.
 */
using Kestrelby.GameServer.Accounts;
using Kestrelby.GameServer.Collections;
using Kestrelby.GameServer.Events;
using Kestrelby.GameServer.House;
using Kestrelby.GameServer.Levels;
using Kestrelby.GameServer.Orvo;
using Kestrelby.GameServer.Rewards;

namespace Kestrelby.GameServer.Content;

/// <summary>All that the server reads from the content folder, loaded and checked once at its start.</summary>
public sealed class ServerContent
{
    /// <summary>
    /// ContentReader checks for pictures in this folder and ScriptCall builds their addresses from
    /// it, so both must use the same name.
    /// </summary>
    public const string PictureFolder = "pictures";

    private readonly Dictionary<string, LevelCatalog> levels;

    private ServerContent(string root)
    {
        // One reader serves the whole load, because it holds the ids already used and the
        // translations found so far.
        var reader = new ContentReader(root);
        Settings = reader.Required("server/settings.yaml", GameSettings.Read);
        Consent = reader.Required("server/consent.yaml", ConsentTexts.Read);
        // The default covers a missing file only. A file that exists but is broken still stops the
        // load, as with the required ones above.
        RemoteConfig = reader.Optional("server/remote-config.yaml", RemoteConfigFile.Read, []);
        Onboarding = reader.Optional("server/onboarding.yaml", file => file.List("speeches", OnboardingSpeech.Read), []);
        Achievements = reader.Optional("server/achievements.yaml", file => file.List("sets", AchievementSet.Read), []);
        Album = reader.Optional("server/packages.yaml", Album.Read, Album.Empty);
        Gallery = reader.Optional("server/gallery.yaml", Gallery.Read, Gallery.Empty);
        Offers = reader.Optional("server/offers.yaml", Offers.Read, Offers.None);
        // Each story file yields a sequence, and these are joined in the ordinal order of the file
        // names, so "10.yaml" comes before "2.yaml".
        Story = new Story([.. reader.Each("story", StoryRoom.Read).SelectMany(groups => groups)]);
        // Adding the fallback code guarantees an English entry, on which LevelsIn relies. Union
        // also drops a repeated code, which would make ToDictionary throw.
        levels = LevelCatalog.Languages(root).Union([Language.FallbackCode]).ToDictionary(
            code => code, code => LevelCatalog.Load(root, code));
        Events = reader.Each("events", file => EventDefinition.Read(file, Story, levels));
        // Comes after the reads above, since the list is built at once and would miss texts read
        // later. With languages en and de, a text written only in English gives one line, for de.
        MissingTranslations =
        [
            .. from text in reader.Translations
               from language in Settings.Languages
               where !text.Codes.Contains(language.Code)
               select $"{text.Place}: '{text.Field}' is missing in {language.Code}",
        ];
    }

    public GameSettings Settings { get; }

    public ConsentTexts Consent { get; }

    public IReadOnlyDictionary<string, string> RemoteConfig { get; }

    public IReadOnlyList<OnboardingSpeech> Onboarding { get; }

    public IReadOnlyList<AchievementSet> Achievements { get; }

    public Album Album { get; }

    public Gallery Gallery { get; }

    public Offers Offers { get; }

    public Story Story { get; }

    /// <summary>In the order in which they take their weekly turns.</summary>
    public IReadOnlyList<EventDefinition> Events { get; }

    /// <summary>Each as "file:line: reason". They do not stop the server, which gives English in their place.</summary>
    public IReadOnlyList<string> MissingTranslations { get; }

    /// <exception cref="BrokenContentException">A file is broken; the exception names it, the line and the reason.</exception>
    public static ServerContent Load(string contentFolder) => new(contentFolder);

    /// <summary>
    /// A language offered in the settings but without a catalog of its own gets the English levels.
    /// </summary>
    public LevelCatalog LevelsIn(Language language) => levels.GetValueOrDefault(language.Code) ?? levels[Language.FallbackCode];
}
