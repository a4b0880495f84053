using Kestrelby.Engine.Localisation;

namespace Kestrelby.Game.Server;

/// <summary>Where the game server is and the keys shared with it. The host sets them before the first scene.</summary>
public sealed class ServerSettings(string baseUrl, string signingKey, string cipherKey, string orvoToken, string orvoSecret)
{
    private static ServerSettings? current;

    public static ServerSettings Current
    {
        get => current ?? throw new InvalidOperationException("The host has not said which game server to use.");
        set => current = value;
    }

    public string BaseUrl { get; } = baseUrl.TrimEnd('/') + "/";
    public string SigningKey { get; } = signingKey;
    public string CipherKey { get; } = cipherKey;
    public string OrvoToken { get; } = orvoToken;
    public string OrvoSecret { get; } = orvoSecret;

    public string ApiUrl => BaseUrl + "api/";
    public string SignInUrl => ApiUrl;
    public string ErrorReportUrl => ApiUrl;
    public string PaintingHostUrl => ApiUrl;
    public string OrvoUrl => BaseUrl + "orvo/";
    public string ConsentStatusUrl => BaseUrl + "ios14-live.php";
    public string ContentUrl => BaseUrl + "content/";

    /// <summary>The hosts of the story file, in the order they are tried. Our one server stands for all three.</summary>
    public IReadOnlyList<string> ContentHosts => [ContentUrl, ContentUrl, ContentUrl];

    public string SiteUrl => BaseUrl;
    public string StorePageUrl => SiteUrl;
    public string FacebookPageUrl => SiteUrl;
    public string InstagramPageUrl => SiteUrl;
    public string UserDataPageUrl => $"{ContentUrl}pages/your-data-{Terms.Get("LocaleID")}.txt";

    /// <summary>The folder of the server's saved game, when the server is our own; null for one that runs elsewhere.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Empty while the game has no support desk; the mail program then asks for a recipient.</summary>
    public string SupportAddress { get; init; } = "";

    /// <summary>The profile's address inside the photo-sharing app, of which a desktop has none.</summary>
    public string? InstagramAppUrl { get; init; }

    public string DefaultLevelPictureUrl => ContentUrl + "pictures/level.svg";

    /// <summary>The settings for a server that runs elsewhere, with its keys read from the environment.</summary>
    /// <exception cref="InvalidOperationException">A key is not set.</exception>
    public static ServerSettings FromEnvironment(string baseUrl) => new(
        baseUrl,
        Variable("KESTRELBY_SIGNING_KEY"),
        Variable("KESTRELBY_CIPHER_KEY"),
        Variable("KESTRELBY_ORVO_TOKEN"),
        Variable("KESTRELBY_ORVO_SECRET"));

    private static string Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value
        ? value
        : throw new InvalidOperationException($"Set {name} to the key of that server.");
}
