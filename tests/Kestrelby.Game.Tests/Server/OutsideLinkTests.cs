namespace Kestrelby.Game.Tests.Server;

public sealed class OutsideLinkTests
{
    private static readonly List<Uri> Opened = [];

    [Fact]
    public void The_store_and_social_links_lead_to_a_page_that_exists() => Play(driver =>
    {
        Backend.RateApp();
        Backend.LikeFacebook();
        Backend.FollowInstagram();

        var pages = Opened.ConvertAll(link => Web.Get(link.AbsoluteUri));
        driver.Until(() => pages.TrueForAll(page => page.IsDone));
        Assert.Equal([200, 200, 200], pages.Select(page => page.Reply?.Status));
    });

    [Theory]
    [InlineData(true, "/app")]
    [InlineData(false, "/app /web")]
    public void The_web_page_opens_only_when_the_other_app_did_not(bool appTookOver, string paths) => Play(driver =>
    {
        Backend.Instance!.OpenAppUrl("http://localhost/web", "http://localhost/app");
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
