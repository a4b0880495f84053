/*
 * Checks that the buttons which open the browser lead to a page that really answers, by catching
 * the link and fetching it.
 */
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Tests.Popups;

public sealed class LinkTests
{
    [Theory]
    [InlineData("UserInfoPopupScene", "ReadMore")]
    [InlineData("RatePopupScene", "Rate")]
    public void AButtonThatOpensTheBrowserLeadsToAPage(string scene, string button)
    {
        var opened = new List<Uri>();
        // OpenLink is replaced by a function that notes the link and returns true as if it had
        // been opened, so no browser starts.
        TestGame.Play(
            game =>
            {
                PopupHandler.Show(scene, scene, isScene: true);
                game.Tap(button);
                // Assert.Single also makes sure that one tap opens one link. The game keeps
                // running until the reply is in.
                var page = Web.Get(Assert.Single(opened).AbsoluteUri);
                game.Until(() => page.IsDone);

                Assert.Contains("Kestrelby", page.Reply?.Text, StringComparison.Ordinal);
            },
            options => TestGame.NoScene(options) with { Adjust = runtime => runtime with { OpenLink = link => { opened.Add(link); return true; } } });
    }
}
