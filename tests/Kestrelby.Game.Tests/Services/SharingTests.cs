/*
 * Plays a client against the test server and shares pictures through DravikSocial, checking which
 * addresses are refused and how two overlapping shares are answered.
 */
using Kestrelby.Game.Services.Sharing;
using Kestrelby.Game.Services.StandIns;
using Kestrelby.Game.Tests.Server;

namespace Kestrelby.Game.Tests.Services;

public sealed class SharingTests
{
    [Fact]
    public void APictureComesFromOurOwnServerOnlyAndEveryCallerHearsBack() => Client.Play(client =>
    {
        var picture = ServerSettings.Current.DefaultLevelPictureUrl;
        Assert.False(client.Ask<bool>(done => DravikSocial.Instance.ShareToInstagram("https://example.org/a.png", "", 1, done)));
        Assert.Empty(client.Calls);
        // One letter past the allowed address is enough for a refusal, so an address that merely
        // starts with it does not pass.
        Assert.False(client.Ask<bool>(done => DravikSocial.Instance.ShareToInstagram(picture + "x", "", 1, done)));

        var answers = new List<string>();
        DravikSocial.Instance.ShareToInstagram(picture, "", 1, posted => answers.Add($"replaced {posted}"));
        // This starts while the first share is still open; the first must then hear False before
        // the latest hears True.
        DravikSocial.Instance.ShareToInstagram(picture, "", 1, posted => answers.Add($"latest {posted}"));
        client.Driver.UntilShownPart("Picture saved");
        Assert.Equal(["replaced False", "latest True"], answers);
        Assert.NotEmpty(Directory.GetFiles(DesktopSharing.Folder, "*.svg"));
    });
}
