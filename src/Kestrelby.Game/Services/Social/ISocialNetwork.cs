using System.Text.Json.Nodes;

namespace Kestrelby.Game.Services.Social;

/// <summary>How a login ended; neither cancelled nor with an error means that it went through.</summary>
public readonly record struct LoginResult(bool Cancelled = false, string? Error = null);

/// <summary>
/// The social network that progress can be linked to. Answers come on a later frame; a failed query answers null.
/// </summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    void Initialize(Action done);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<LoginResult> done);

    void RefreshAccessToken();

    void LogOut();

    void Get(string path, Action<JsonObject?> done);

    void Delete(string path, Action<JsonObject?> done);

    /// <summary>The address of a member's picture, without a query.</summary>
    string PictureUrl(string id);
}
