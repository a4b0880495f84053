/*
 * Checks which addresses the game hands to the system to open. Play replaces OpenLink with a
 * function that notes the link in Opened and returns true, so no browser starts, and it
 * initializes Backend before the script uses it.
 */
namespace Kestrelby.Game.Tests.Server;

public sealed class OutsideLinkTests
{
    private static readonly List<Uri> Opened = [];

    [Fact]
    public void TheStoreAndSocialLinksLeadToAPageThatExists() => Play(driver =>
    {
        Backend.RateApp();
        Backend.LikeFacebook();
        Backend.FollowInstagram();

        // The noted addresses are really fetched, so this test needs the pages to be reachable and
        // to answer with 200.
        var pages = Opened.ConvertAll(link => Web.Get(link.AbsoluteUri));
        driver.Until(() => pages.TrueForAll(page => page.IsDone));
        Assert.Equal([200, 200, 200], pages.Select(page => page.Reply?.Status));
    });

    [Theory]
    [InlineData(true, "/app")]
    [InlineData(false, "/app /web")]
    public void TheWebPageOpensOnlyWhenTheOtherAppDidNot(bool appTookOver, string paths) => Play(driver =>
    {
        Backend.Instance!.OpenAppUrl("http://localhost/web", "http://localhost/app");
        // A pause stands for the other app coming to the front. When none is reported, the web
        // address must follow the app address within the 1.1 seconds waited below.
        driver.Runtime.NotifyPaused(appTookOver);
        driver.Runtime.NotifyPaused(false);
        driver.Wait(1.1);

        Assert.Equal(paths.Split(' '), Opened.Select(link => link.AbsolutePath));
    });

    private static void Play(Action<Driver> script) => TestGame.Play(
        driver =>
        {
            Backend.Initialize();
            script(driver);
        },
        options => TestGame.NoScene(options) with { Adjust = runtime => runtime with { OpenLink = link => { Opened.Add(link); return true; } } });
}
