/*
 * Represents a level and builds it from either of two JSON forms. ParseJson reads a level of the
 * player's own track and ParseEventLevelJson one of an event; both start from ParsePuzzle, which
 * fills the crossword and words, and then add the id, the order and the advert flag under their
 * own keys. The share links are worked out on each read from the present order, picture and
 * locale.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Server.Levels;

/// <summary>One puzzle level, from the player's own track or from an event.</summary>
public sealed class CurrentLevelResults
{
    /// <summary>
    /// Index 0 holds "word1" and index 9 "word10"; slots that the reply does not fill stay null.
    /// </summary>
    private readonly string?[] numberedWords = new string?[10];

    public long LevelId { get; set; }
    public long LevelOrder { get; set; }
    public bool AdLevel { get; set; }
    public bool EventLevel { get; set; }
    public bool EventCompleted { get; set; }

    /// <summary>The player has solved every level; nothing else is filled.</summary>
    public bool NoLevel { get; set; }

    public RoomList Room { get; set; }
    public bool IsPaintingLevel { get; set; }
    public int RoomPaintingTotalIndex { get; set; }
    public int CluePrice { get; set; }

    /// <summary>Which answer pays coins, counted from 1; 0 for none.</summary>
    public int CoinWord { get; set; }

    public string CrosswordString { get; set; } = "";
    public long PackageId { get; set; }
    public string? PackageName { get; set; }
    public int Patch { get; set; }
    /// <summary>
    /// The parsers here leave this unset, so a parsed level shows the default picture until a URL
    /// is assigned. The default is looked up on each read, not stored.
    /// </summary>
    public string ImageUrl { get => field ?? ServerSettings.Current.DefaultLevelPictureUrl; set; }
    public string? Word1 => numberedWords[0];
    public string? Word2 => numberedWords[1];
    public string? Word3 => numberedWords[2];
    public string? Word4 => numberedWords[3];
    public string? Word5 => numberedWords[4];
    public string? Word6 => numberedWords[5];
    public string? Word7 => numberedWords[6];
    public string? Word8 => numberedWords[7];
    public string? Word9 => numberedWords[8];
    public string? Word10 => numberedWords[9];
    public string? PaintingText { get; set; }
    /// <summary>
    /// Null when the reply has no "words", unlike PossibleWords, which is then empty.
    /// </summary>
    public List<string>? Words { get; set; }

    /// <summary>The extra words: fair words from the wheel that are not answers.</summary>
    public List<string> PossibleWords { get; set; } = [];

    public string FacebookShareUrl => ShareLinks.For("share/level/?l=", ShareFacts);
    public string InstagramImageUrl => ShareLinks.For("share/instagram_level_image.php?l=", ShareFacts);

    /// <summary>
    /// Uses the ImageUrl property, so a level without its own picture is shared with the default
    /// one.
    /// </summary>
    private Parameters ShareFacts =>
        new() { { "level_no", LevelOrder }, { "image_url", ImageUrl }, { "locale_id", Backend.LocaleId } };

    /// <summary>
    /// A missing "ad_level" means no here, but yes in ParseEventLevelJson; keep the two defaults
    /// apart when changing either.
    /// </summary>
    public static CurrentLevelResults ParseJson(JsonObject json)
    {
        var level = ParsePuzzle(json);
        level.LevelId = json.Long("level_id");
        level.LevelOrder = json.Long("level_order");
        level.AdLevel = json.Flag("ad_level", whenAbsent: false);
        level.CluePrice = json.Int("clue_price");
        level.Patch = json.Int("patch");
        level.PossibleWords = json.ListOrNull("possible_words")?.Texts() ?? [];
        return level;
    }

    /// <summary>
    /// Event levels name their keys "id" and "order_no". Clue price, patch and extra words are not
    /// read, so they stay 0 and empty.
    /// </summary>
    public static CurrentLevelResults ParseEventLevelJson(JsonObject json)
    {
        var level = ParsePuzzle(json);
        level.LevelId = json.Long("id");
        level.LevelOrder = json.Long("order_no");
        level.AdLevel = json.Flag("ad_level", whenAbsent: true);
        level.EventLevel = true;
        return level;
    }

    private static CurrentLevelResults ParsePuzzle(JsonObject json)
    {
        var level = new CurrentLevelResults
        {
            CoinWord = json.Int("coin_word"),
            CrosswordString = json.Text("crossword_string"),
            Words = json.ListOrNull("words")?.Texts(),
        };
        // Keys count from 1 and the array from 0, hence i + 1.
        for (int i = 0; i < level.numberedWords.Length; i++)
            level.numberedWords[i] = json.TextOrNull($"word{i + 1}");
        return level;
    }
}
