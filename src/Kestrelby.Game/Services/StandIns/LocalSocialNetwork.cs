using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Services.Social;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>What the player enters to sign in as a local profile. A name that nobody has yet makes a new one.</summary>
public readonly record struct ProfileEntry(string Name, string Password);

/// <summary>Stands in for the social network with the profiles of our own server, on which everyone is a friend.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private const string IdKey = "LOCAL_PROFILE_ID";
    private const string NameKey = "LOCAL_PROFILE_NAME";

    public bool IsInitialized => true;

    public bool IsLoggedIn => Preferences.HasKey(IdKey);

    public void Initialize(Action done) => Background.Post(done);

    // Local profiles count no activations, and a sign-in never runs out.
    public void ActivateApp() { }

    public void RefreshAccessToken() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<LoginResult> done) =>
        StandInHost.Place<ProfileDialog>("profile-dialog").Ask(SignIn, signedIn => done(new LoginResult(Cancelled: !signedIn)));

    public void LogOut()
    {
        Preferences.DeleteKey(IdKey);
        Preferences.DeleteKey(NameKey);
        Preferences.Save();
    }

    public void Get(string path, Action<JsonObject?> done)
    {
        if (path.StartsWith("me/friends", StringComparison.Ordinal))
        {
            Script.Post("get_profile_friends", null, reply => reply.Json, done);
            return;
        }

        var me = new JsonObject { ["id"] = Preferences.GetString(IdKey), ["first_name"] = Preferences.GetString(NameKey) };
        Background.Post(() => done(IsLoggedIn ? me : null));
    }

    public void Delete(string path, Action<JsonObject?> done) => Script.Post("sign_out_profile", null, reply => reply.Json, done);

    public string PictureUrl(string id) => $"{ServerSettings.Current.ContentUrl}profiles/{Uri.EscapeDataString(id)}/picture";

    private static void SignIn(ProfileEntry entry, Action<string?> done) => Script.Post(
        "sign_in_profile",
        new() { { "name", entry.Name }, { "password", entry.Password } },
        reply => reply.Succeeded ? reply : null,
        reply =>
        {
            if (reply is not { Code: 0 })
            {
                done(reply is null ? "StandIn/ProfileNoAnswer" : "StandIn/ProfileWrongPassword");
                return;
            }

            Preferences.SetString(IdKey, reply.Data.Text("id"));
            Preferences.SetString(NameKey, reply.Data.Text("name"));
            Preferences.Save();
            done(null);
        });
}
