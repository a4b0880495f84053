namespace Kestrelby.Game.DevTools.Harness;

/// <summary>Exercises the server client against a live server, and shows what comes back as a log.</summary>
public sealed partial class BackendTest : SceneComponent
{
    internal const float PauseSeconds = 0.1f;
    internal const string Rule = "=============================";

    private const float FriendsPauseSeconds = 1;
    private const string FriendsPermission = "user_friends";
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    [Authored] public required UiText Output { get; init; }

    public List<string> log { get; } = [];

    protected override void OnFirstFrame()
    {
        Log("Starting test");
        Backend.Initialize();
        FirebaseManager.Init();
        Backend.GetUniqueIdentifier((success, uid) =>
        {
            Log($"Got UID: {uid}, {success}");
            if (!success)
            {
                Log("Error GetUniqueIdentifier");
                return;
            }

            Orvo.TrackEvent("app_started");
            Backend.GetShareLink(OnePixelPng, ServerSettings.Current.SiteUrl, "A B C D E F", (_, link) => Log($"Link: {link}"));
        });
    }

    public void Log(string text)
    {
        log.Add(text);
        Output.IfExists()?.Text = RichText.Escape(string.Concat(log.Select(line => line + "\n")));
    }

    public void PressedFriends() => Run(testGetFriends());

    public void PressedHouse() => Run(metagamingTest());

    public void PressedEvent() => Run(eventTest());

    public void PressedLevels(int furtherLevels) => Run(levelTest(0, furtherLevels));

    public IEnumerator<Wait> testGetFriends()
    {
        yield return Yielders.Get(FriendsPauseSeconds);
        if (!Backend.permissions.Contains(FriendsPermission))
            Backend.permissions.Add(FriendsPermission);
        Log("Backend.LoginFacebook");
        Backend.LoginFacebook(loggedIn =>
        {
            Log($"Backend.LoginFacebook :: {loggedIn}");
            Backend.GetFriendsProgress(progress =>
            {
                foreach (var friend in progress?.Friends.OrderByDescending(friend => friend.CompletedLevels).ToList() ?? [])
                    Log($"{friend.FacebookId} - {friend.Name} - {friend.CompletedLevels} - {friend.ImageUrl}");
            });
        });
    }

    private void LogHeading(string heading)
    {
        Log("\n\n" + heading);
        Log(Rule);
    }

    // An answer may arrive after the developer has left the scene.
    private void Continue(IEnumerator<Wait> routine) => this.IfExists()?.Run(routine);
}
