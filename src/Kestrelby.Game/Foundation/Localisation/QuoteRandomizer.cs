/*
 * Puts a random quote into the text box on each enable and remembers its number to avoid a repeat.
 * Numbers 0 to 15 pick the translated terms Quote1 to Quote16, and 16 picks the untranslated
 * constant.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Foundation.Localisation;

/// <summary>Shows another quote each time it is enabled.</summary>
public sealed class QuoteRandomizer : SceneComponent
{
    private const int TranslatedQuotes = 16;
    private const string LastQuote = "~ Carpe diem ~";

    private int randomNum;
    private int previousNum;

    [Authored] public required UiText quoteText { get; set; }

    protected override void OnEnabled()
    {
        // Equal numbers mean a new draw is due. The assignment below makes them equal again, so
        // the next enable draws until it finds a different number.
        while (randomNum == previousNum)
            randomNum = Chance.Range(0, TranslatedQuotes + 1);
        previousNum = randomNum;
        quoteText.Text = randomNum < TranslatedQuotes ? GameHandler.Get($"Quote{randomNum + 1}") : LastQuote;
    }

    protected override void OnFirstFrame() => randomNum = previousNum = Chance.Range(0, TranslatedQuotes);
}
