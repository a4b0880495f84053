namespace Kestrelby.Game.Services.StandIns;

/// <summary>What the player enters to sign in as a local profile. A name that nobody has yet makes a new one.</summary>
public readonly record struct ProfileEntry(string Name, string Password);

/// <summary>Stands in for the social network with the profiles of our own server, on which everyone is a friend.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private const string IdKey = "LOCAL_PROFILE_ID";
    private const string NameKey = "LOCAL_PROFILE_NAME";

    /// <summary>Asks who is signing in, and answers null when the player cancels.</summary>
    public Action<Action<ProfileEntry?>> AskForProfile { get; set; } = answer => Background.Post(() => answer(null));

    public bool IsInitialized => true;

    public bool IsLoggedIn => Preferences.HasKey(IdKey);

    public void Initialize(Action done) => Background.Post(done);

    // Local profiles count no activations, and a sign-in never runs out.
    public void ActivateApp() { }

    public void RefreshAccessToken() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<LoginResult> done) => AskForProfile(entry =>
    {
        if (entry is { } profile)
            SignIn(profile, done);
        else
            done(new LoginResult(Cancelled: true));
    });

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

    private static void SignIn(ProfileEntry entry, Action<LoginResult> done) => Script.Post(
        "sign_in_profile",
        new() { { "name", entry.Name }, { "password", entry.Password } },
        reply => reply is { Succeeded: true, Code: 0 } ? reply.Data : null,
        profile =>
        {
            if (profile is not null)
            {
                Preferences.SetString(IdKey, profile.Text("id"));
                Preferences.SetString(NameKey, profile.Text("name"));
                Preferences.Save();
            }

            done(new LoginResult(Error: profile is null ? "That profile could not be signed in to." : null));
        });
}
