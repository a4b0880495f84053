/*
 * Covers profiles that link devices and friends. A player first signs in to a profile by name and
 * then links it with save_facebook_user, where fb_device=1 asks to link and 2 or 3 settles which
 * progress wins. LinkedPlayer does both steps for tests that need a linked player.
 */
namespace Kestrelby.GameServer.Tests;

public sealed class SocialTests : TestServer
{
    /// <summary>
    /// Choice 2 keeps the second device's 100 coins and choice 3 the profile's 150.
    /// </summary>
    [Theory]
    [InlineData(2, 100)]
    [InlineData(3, 150)]
    public async Task ASecondDeviceChoosesWhichProgressTheProfileKeeps(int choice, int coins)
    {
        var (old, profile) = await LinkedPlayer("Ada");
        await old.Data("add_coins", "c=50");
        var second = await NewPlayer();
        // The lower-case name reaches the same profile as "Ada".
        await second.SignIn("ada");
        (await second.Call("save_facebook_user", $"fbid={profile}&fb_device=1")).Has(
            """{ "code": 1, "data": { "coins": 150 } }""");

        await second.Data("save_facebook_user", $"fbid={profile}&fb_device={choice}");
        // The restart shows that the choice was stored before balances are read.
        await Restart();

        Assert.Equal((coins, 150), (await second.Balance(), await old.Balance()));
        // A third device sees what the profile holds now, so choice 2 must have replaced the
        // profile's progress too.
        var third = await NewPlayer();
        await third.SignIn("Ada");
        (await third.Call("save_facebook_user", $"fbid={profile}&fb_device=1"))["data"].Has($$"""{ "coins": {{coins}} }""");
    }

    /// <summary>
    /// The other player is signed in, but to a different profile, so knowing Ada's id must not be
    /// enough on either linking script.
    /// </summary>
    [Fact]
    public async Task KnowingAProfilesIdOrNameIsNotEnoughToTakeIt()
    {
        var (_, profile) = await LinkedPlayer("Ada");
        var thief = await NewPlayer();
        await thief.SignIn("Thief");

        Assert.Equal(1, await thief.Code("sign_in_profile", "name=Ada&password=guess"));
        (await thief.Call("save_facebook_user", $"fbid={profile}&fb_device=3")).IsRefusal();
        (await thief.Call("connect_apple_id", $"aid={profile}&apple_device=2")).IsRefusal();
    }

    [Fact]
    public async Task FriendsAreTheOtherLinkedProfiles()
    {
        var (ada, adaId) = await LinkedPlayer("Ada");
        var (bo, boId) = await LinkedPlayer("Bo");
        await bo.Data("save_metagame_level_results", "l=11");

        (await ada.Data("get_profile_friends")).Has($$"""[{ "id": "{{boId}}" }]""");
        (await ada.Data("get_friends_progress", $"f={boId},{adaId},7")).Has("""[{ "name": "Bo", "completed_levels": 1 }]""");
        // Ada's own id was in the request above but is left out of the answer, as the exact list
        // length shows.
        Assert.StartsWith("<svg", await Download($"content/profiles/{boId}/picture?g&width=50"));
        (await (await NewPlayer()).Data("get_profile_friends")).Has("[]");

        // Unlinking removes Bo from Ada's list at once.
        await bo.Data("disconnect_from_facebook");
        (await ada.Data("get_profile_friends")).Has("[]");
    }

    /// <summary>
    /// Nobody has linked the new profile yet, so fb_device=1 succeeds directly without a choice.
    /// </summary>
    private async Task<(TestClient Player, string Profile)> LinkedPlayer(string name)
    {
        var player = await NewPlayer();
        var profile = await player.SignIn(name);
        await player.Data("save_facebook_user", $"fbid={profile}&fb_device=1");
        return (player, profile);
    }
}
