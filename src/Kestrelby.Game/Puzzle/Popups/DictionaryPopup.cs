/*
 * Looks up the words in WORDS at the backend and pages through their meanings. WORDS must be set
 * before the popup's first frame, which is when it is read. The answer goes to Take, which swaps
 * the spinner for the content and shows the first word. Prev and Next then go through ShowWord,
 * which wraps the index at both ends.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Pages through the meanings of the words found in a level.</summary>
public sealed class DictionaryPopup : PuzzlePopup
{
    private const string Site = "https://www.wordnik.com/?utm_source=Quillmere&utm_medium=click&utm_campaign=dictionary";
    private const float SpareHeight = 15;

    private Dictionary<string, List<WordDefinition>> dictionary = [];
    private int CurrentIndex;

    [Authored] public required SceneObject Content { get; init; }
    [Authored] public required SceneObject Spinner { get; init; }
    [Authored] public required SceneObject NextButton { get; init; }
    [Authored] public required SceneObject PrevButton { get; init; }
    [Authored] public required SceneObject NoWordsText { get; init; }
    [Authored] public required UiText WordText { get; init; }
    [Authored] public required UiText WordDefinitionText { get; init; }

    /// <summary>The words to look up, joined by commas.</summary>
    public static string WORDS { get; set; } = "";

    protected override void OnFirstFrame()
    {
        RaycastHandler.CAN_CLICK = false;
        Backend.GetWordDefinitions(WORDS, answer =>
        {
            // The popup may be closed before the answer arrives, and a null answer is treated as
            // no words.
            if (this.Exists())
                Take(answer ?? []);
        });
    }

    public static string Describe(List<WordDefinition> definitions, string sourceLabel)
    {
        var lines = definitions.Select((meaning, index) => $"{index + 1}. {meaning.Description} ({meaning.WordType})\n");
        // Several meanings may share a source, which is then named once.
        var sources = definitions.Select(meaning => meaning.LongSource).Distinct();
        return $"{string.Concat(lines)}\n{sourceLabel} {string.Join(", ", sources)}";
    }

    /// <summary>
    /// Adds Count - 1 instead of taking 1 away, because % keeps the sign of a negative number. With
    /// 5 words, going back from index 0 gives 4 % 5 = 4, the last word.
    /// </summary>
    public void Prev() => ShowWord(CurrentIndex + dictionary.Count - 1);

    public void Next() => ShowWord(CurrentIndex + 1);

    public void GoToWordnik() => Links.Open(Site);

    private void Take(Dictionary<string, List<WordDefinition>> answer)
    {
        dictionary = answer;
        PrevButton.SetActive(answer.Count > 1);
        NextButton.SetActive(answer.Count > 1);
        NoWordsText.SetActive(answer.Count == 0);
        Spinner.SetActive(false);
        Content.SetActive(true);
        ShowWord(0);
    }

    private void ShowWord(int index)
    {
        // Must come before the remainder below, which would divide by zero on an empty dictionary.
        if (dictionary.Count == 0)
        {
            WordText.Text = GameHandler.Get("Dictionary/NoWords");
            return;
        }

        CurrentIndex = index % dictionary.Count;
        // Paging by position relies on the dictionary keeping its order, which holds as long as
        // nothing is added or removed after Take.
        var (word, definitions) = dictionary.ElementAt(CurrentIndex);
        WordText.Text = RichText.Escape(word.ToUpperInvariant());
        WordDefinitionText.Text = RichText.Escape(Describe(definitions, GameHandler.Get("Dictionary/Source")));
        var page = WordDefinitionText.RequireComponent<UiRect>();
        // Measured after the text is set, since the preferred height depends on it.
        page.Size = page.Size with { Y = WordDefinitionText.PreferredHeight + SpareHeight };
    }
}
