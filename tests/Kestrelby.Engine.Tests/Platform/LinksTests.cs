/*
 * Checks which links Links.Open hands to the host's OpenLink callback, and that its result tells
 * whether the host took the link.
 */
namespace Kestrelby.Engine.Tests.Platform;

public sealed class LinksTests
{
    [Theory]
    [InlineData("http://127.0.0.1:80/a", true)]
    [InlineData("HTTPS://example.test/?a=b", true)]
    [InlineData("mailto:help@example.test?subject=Hello there", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData("ssh://example.test", false)]
    [InlineData(null, false)]
    public void OnlyWebAndMailLinksReachTheHost(string? url, bool allowed)
    {
        var opened = false;
        // The assignment is also the callback's answer, true, so a refusal here can't come from
        // the host.
        using var game = new TestRuntime(options => options with { OpenLink = _ => opened = true });

        Assert.Equal(allowed, Links.Open(url));
        Assert.Equal(allowed, opened);
    }

    [Fact]
    public void ALinkThatNothingTakesIsNotOpened()
    {
        // First no opener is set, then one that declines; both must give false.
        using (new TestRuntime())
            Assert.False(Links.Open("https://example.test/"));
        using (new TestRuntime(options => options with { OpenLink = _ => false }))
            Assert.False(Links.Open("https://example.test/"));
    }
}
