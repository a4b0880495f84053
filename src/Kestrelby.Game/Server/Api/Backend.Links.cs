/*
 * Links and unlinks the player's progress with a Facebook or Apple account. Both connects log in
 * first and then post the account to the server; ReadLink turns the reply into a Link or null, and
 * FinishLink updates the account's preference and answers the caller. After SelectSession the
 * caller connects again with the chosen FbConnectType. Apple's tokens take a separate path:
 * GetSIWATokens exchanges a proof for them, and SetSIWATokens hands them to the game server.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Server.Api;

// Linking the player's progress to a social account.
public sealed partial class Backend
{
    /// <summary>A preference that is 1 while the account is linked.</summary>
    public const string FacebookLinkKey = "FBConnected";

    public const string AppleLinkKey = "AppleConnected";

    /// <summary>
    /// Pairs the server's parameter name with the profile's field; ReadProfile must request these
    /// fields from the network for them to be sent.
    /// </summary>
    private static readonly (string Key, string Field)[] ProfileFields =
        [("fn", "first_name"), ("ln", "last_name"), ("e", "email")];

    public static void ConnectToFacebook(Action<FbConnectResult, ServerSessionResults?>? callback, FbConnectType connectType)
    {
        LoginFacebook(loggedIn =>
        {
            if (loggedIn)
                ReadProfile(Post);
            else
                callback?.Invoke(FbConnectResult.Fail, null);
        });

        void Post(JsonObject? profile)
        {
            if (profile is null)
            {
                // LoginFacebook has already set the link preference to 1, so this failure goes
                // through FinishLink, which sets it back to 0.
                FinishLink(FacebookLinkKey, null, callback);
                return;
            }

            // ReadProfile stores FacebookId before it calls back, so the id is current here.
            var parameters = new Parameters { { "fbid", FacebookId } };
            // Fields that the profile lacks are left out and not sent blank: without an e-mail, fn
            // and ln are sent but no e.
            foreach ((string key, string field) in ProfileFields.Where(entry => profile.ContainsKey(entry.Field)))
                parameters.Add(key, profile.Text(field));
            // The enum's number goes to the server, 1 on a first attempt and 2 or 3 after a
            // choice, so FbConnectType must not be renumbered.
            parameters.Add("fb_device", (int)connectType);
            Script.Post("save_facebook_user", parameters, Read, link => FinishLink(FacebookLinkKey, link, callback));
        }

        static Link? Read(Reply reply)
        {
            Log.Info("5: " + reply.Text);
            var link = ReadLink(reply);
            if (link?.Result == FbConnectResult.Success)
                Orvo.LogEvent("facebook_connected", new Parameters { { "order", Preferences.GetInt("LEVEL_ORDER") } });
            return link;
        }
    }

    public static void ConnectToAppleId(Action<FbConnectResult, ServerSessionResults?>? callback, FbConnectType connectType) =>
        LoginApple((connected, userId, email, name) =>
        {
            if (!connected)
            {
                FinishLink(AppleLinkKey, null, callback);
                return;
            }

            Script.Post(
                "connect_apple_id",
                new() { { "aid", userId }, { "email", email }, { "name", name }, { "apple_device", (int)connectType } },
                ReadLink, link => FinishLink(AppleLinkKey, link, callback));
        });

    /// <summary>Answers connected, user id, e-mail and name. A desktop has no such sign-in, so it is never connected.</summary>
    public static void LoginApple(Action<bool, string?, string?, string?> callback) => callback(false, null, null, null);

    public static void DisconnectFromFacebook(Action<bool>? callback) =>
        Unlink("disconnect_from_facebook", FacebookLinkKey, callback);

    public static void DisconnectFromApple(Action<bool>? callback) => Unlink("disconnect_from_apple", AppleLinkKey, callback);

    public static void SetSIWATokens(string? accessToken, string? refreshToken)
    {
        var tokens = new Parameters { { "at", accessToken }, { "rt", refreshToken } };
        DravikWWW.DoPost(Script.Url("set_siwa_tokens"), new Parameters(tokens.Where(token => token.Value != "")), null);
    }

    internal static void GetSIWATokens(string? authorizationCode, string? identityToken)
    {
        if (string.IsNullOrEmpty(authorizationCode) || string.IsNullOrEmpty(identityToken))
        {
            Log.Error("Error fetching Sign in with Apple tokens. Auth and/or ident is null");
            return;
        }

        var proof = new Parameters { { "authorization_code", authorizationCode }, { "identity_token", identityToken } };
        // This posts to a full address under SignInUrl without going through Script.Post, so the
        // text is checked for null and wrapped in a Reply by hand.
        DravikWWW.DoPost(ServerSettings.Current.SignInUrl + "get_siwa_tokens.php", proof, text =>
        {
            if (text is null)
            {
                Log.Error("Error fetching Sign in with Apple tokens: ");
            }
            else if (new Reply(text) is { Succeeded: true, Code: 0 } reply)
            {
                Log.Info("Received Sign in with Apple tokens");
                SetSIWATokens(reply.Data.TextOrNull("access_token"), reply.Data.TextOrNull("refresh_token"));
            }
        });
    }

    /// <summary>
    /// Code 0 means linked, and code 1 means that the account has other progress, which comes along
    /// as the session. Anything else is null, which FinishLink answers as Fail.
    /// </summary>
    private static Link? ReadLink(Reply reply) => (reply.Succeeded, reply.Code) switch
    {
        (true, 0) => new Link(FbConnectResult.Success, null),
        (true, 1) => new Link(FbConnectResult.SelectSession, ServerSessionResults.Parse(reply.DataOrEmpty)),
        _ => null,
    };

    private static void FinishLink(string key, Link? link, Action<FbConnectResult, ServerSessionResults?>? callback)
    {
        // SelectSession leaves the preference as it was, because nothing is settled until the
        // second attempt. Success writes 1 and null writes 0.
        if (link?.Result != FbConnectResult.SelectSession)
            SetLinked(key, link is not null);
        callback?.Invoke(link?.Result ?? FbConnectResult.Fail, link?.Session);
    }

    private static void Unlink(string script, string key, Action<bool>? callback) =>
        Script.Post(script, null, r => r.HasSuccess, unlinked =>
        {
            // The preference is cleared after the server has confirmed; a failed call leaves it as
            // it was.
            if (unlinked)
                SetLinked(key, false);
            callback?.Invoke(unlinked);
        });

    private static void SetLinked(string key, bool linked)
    {
        Preferences.SetInt(key, linked ? 1 : 0);
        Preferences.Save();
    }

    private sealed record Link(FbConnectResult Result, ServerSessionResults? Session);
}
