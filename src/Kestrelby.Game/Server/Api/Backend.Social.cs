/*
 * Logs the player in to the social network and reads the profile and friends from it.
 * LoginFacebook opens the session; CacheMeFacebook and ConnectToFacebook follow it with
 * ReadProfile, which fills the static id, names and e-mail that other calls use.
 * GetFriendsProgress takes the ids from GetFacebookFriends and asks the game server about them.
 * Answers arrive in callbacks, at once when the session or the friend list is already there.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Social;

namespace Kestrelby.Game.Server.Api;

// Logging in to the social network, and what is read from it.
public sealed partial class Backend
{
    /// <summary>
    /// Null until a fetch has given a list; an empty array is a fetched list without friends and is
    /// not asked for again.
    /// </summary>
    private static string[]? facebookFriends;

    public static string FacebookId { get; private set; } = "";
    public static string FirstName { get; private set; } = "";
    public static string LastName { get; private set; } = "";
    public static string Email { get; private set; } = "";

    /// <summary>What the next login asks to read.</summary>
    public static List<string> permissions { get; } = ["public_profile", "email"];

    /// <summary>
    /// Starts false in a new process, so the first login goes through LogIn even if the network
    /// still counts the player as logged in.
    /// </summary>
    public static bool ReadSessionOpen { get; private set; }

    private static ISocialNetwork Social => PlatformServices.Social;

    public static void LoginFacebook(Action<bool>? callback)
    {
        if (Social.IsLoggedIn && ReadSessionOpen)
        {
            if (callback is null)
                return;

            Social.RefreshAccessToken();
            SetLinked(FacebookLinkKey, true);
            callback(true);
            return;
        }

        Social.LogIn(permissions, login =>
        {
            // A login without error or cancellation counts only if the network itself then reports
            // a session.
            var loggedIn = !login.Cancelled && string.IsNullOrEmpty(login.Error) && Social.IsLoggedIn;
            if (loggedIn)
            {
                ReadSessionOpen = true;
                SetLinked(FacebookLinkKey, true);
            }

            callback?.Invoke(loggedIn);
        });
    }

    public static void CacheMeFacebook(Action<bool>? callback) => LoginFacebook(loggedIn =>
    {
        if (loggedIn)
            ReadProfile(profile => callback?.Invoke(profile is not null));
        else
            callback?.Invoke(false);
    });

    /// <summary>Withdraws the game's permissions and logs out.</summary>
    public static void CompleteLogout()
    {
        // The logout runs from the deletion's callback, whatever the answer: ending the session
        // first would leave the deletion without one.
        if (Social.IsLoggedIn)
            Social.Delete("me/permissions", _ => Social.LogOut());
    }

    public static void GetFacebookFriends(Action<string[]?> callback)
    {
        if (!Social.IsLoggedIn || facebookFriends is not null)
        {
            callback(Social.IsLoggedIn ? facebookFriends : null);
            return;
        }

        Social.Get("me/friends?fields=id&limit=1000", answer =>
        {
            // An answer without a list leaves the cache null, so the callback gets null and the
            // next call asks again.
            if (answer?["data"] is JsonArray friends)
                facebookFriends = [.. friends.OfType<JsonObject>().Select(friend => friend.Text("id"))];
            callback(facebookFriends);
        });
    }

    public static void GetFriendsProgress(Action<FriendsProgressResults?>? callback) => GetFacebookFriends(ids =>
    {
        if (ids is null or [])
        {
            callback?.Invoke(null);
            return;
        }

        Script.Post(
            "get_friends_progress", new() { { "f", string.Join(',', ids) } },
            r => r.HasSuccess ? FriendsProgressResults.Parse(r.DataList) : null, callback);
    });

    public static string GetPictureURL(string facebookID, int width, int height, string? type = null) =>
        $"{Social.PictureUrl(facebookID)}?g&width={width}&height={height}{(type is null ? "" : "&type=" + type)}&redirect=true";

    private static void StartSocialNetwork()
    {
        if (Social.IsInitialized)
            Social.ActivateApp();
        else
            Social.Initialize(Social.ActivateApp);
    }

    private static void ReadProfile(Action<JsonObject?> callback) =>
        Social.Get("me?fields=id,first_name,last_name,email", profile =>
        {
            if (profile is not null)
            {
                Orvo.FacebookId = FacebookId = profile.Text("id");
                // A name or e-mail that is missing from the answer keeps its earlier value, while
                // the id above is replaced each time.
                FirstName = profile.TextOrNull("first_name") ?? FirstName;
                LastName = profile.TextOrNull("last_name") ?? LastName;
                Email = profile.TextOrNull("email") ?? Email;
            }

            callback(profile);
        });
}
