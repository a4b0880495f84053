/*
 * Checks that the quotes on a board vary, by switching the board off and on and noting the text
 * after each showing.
 */
using Kestrelby.Game.Foundation.Localisation;

namespace Kestrelby.Game.Tests.Localisation;

public sealed class QuoteRandomizerTests
{
    [Fact]
    public void EveryQuoteExistsAndNoneComesTwiceInARow() => TestGame.Play(
        _ =>
        {
            var board = new SceneObject("Board");
            var text = board.AddComponent<UiText>();
            board.AddComponent<QuoteRandomizer>(quotes => quotes.quoteText = text);
            List<string> shown = [];
            // 600 showings are far more than the 17 quotes need, so a quote that never turns up
            // points to a missing text rather than to chance.
            for (var i = 0; i < 600; i++)
            {
                shown.Add(text.Text);
                board.SetActive(false);
                board.SetActive(true);
            }

            Assert.Equal(17, shown.Distinct().Count());
            // Zipping the list with itself moved on by one pairs each quote with its successor.
            Assert.DoesNotContain(shown.Zip(shown.Skip(1)), pair => pair.First == pair.Second);
        },
        TestGame.NoScene);
}
