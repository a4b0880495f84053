/*
 * On the first frame, starts the server client and Firebase, asks for an identifier and, once that
 * succeeds, tracks an event and asks for a share link. The Pressed methods each start a further
 * chain of requests. Every step writes to one list through Log, and OnFrame turns the new entries
 * into lines on the screen. Steps that follow an answer go through Continue, which drops them if
 * this component is gone.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.UI.Layouts;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.DevTools.Harness;

/// <summary>Exercises the server client against a live server, and shows what comes back as a log.</summary>
public sealed partial class BackendTest : SceneComponent
{
    /// <summary>
    /// Waited before each step of the chains, and by MetaGameTesting as well.
    /// </summary>
    internal const float PauseSeconds = 0.1f;
    internal const string Rule = "=============================";

    private const float FriendsPauseSeconds = 1;
    private const string FriendsPermission = "user_friends";
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    [Authored] public required UiScrollView View { get; init; }
    [Authored] public required SceneObject Lines { get; init; }
    [Authored] public required Template Line { get; init; }

    /// <summary>
    /// Must only grow, and Lines must hold nothing but its texts: OnFrame finds the new entries by
    /// comparing the two counts.
    /// </summary>
    public List<string> log { get; } = [];

    protected override void OnFirstFrame()
    {
        Log("Starting test");
        // Comes before the first request to the client.
        Backend.Initialize();
        FirebaseManager.Init();
        Backend.GetUniqueIdentifier((success, uid) =>
        {
            Log($"Got UID: {uid}, {success}");
            // Without an identifier neither the event nor the share link is tried.
            if (!success)
            {
                Log("Error GetUniqueIdentifier");
                return;
            }

            Orvo.TrackEvent("app_started");
            Backend.GetShareLink(OnePixelPng, ServerSettings.Current.SiteUrl, "A B C D E F", (_, link) => Log($"Link: {link}"));
        });
    }

    // A text for each line, because one as tall as the whole log would be painted too coarsely to read.
    protected override void OnFrame()
    {
        if (Lines.Children.Count == log.Count)
            return;

        // With 3 lines shown and 5 entries in the log, this skips 3 and adds 2. Escaping keeps
        // markup in a server's answer from being read as formatting.
        foreach (var text in log.Skip(Lines.Children.Count))
            Line.Instantiate<UiText>(Lines).Text = RichText.Escape(text);
        // Rebuilt before the position is set, so that the scroll applies to content that already
        // includes the new lines.
        UiLayout.Rebuild(View.Owner);
        View.NormalizedPosition = Vector2.Zero;
    }

    public void Log(string text) => log.Add(text);

    public void PressedFriends() => Run(testGetFriends());

    public void PressedHouse() => Run(metagamingTest());

    public void PressedEvent() => Run(eventTest());

    public void PressedLevels(int furtherLevels) => Run(levelTest(0, furtherLevels));

    public IEnumerator<Wait> testGetFriends()
    {
        yield return Yielders.Get(FriendsPauseSeconds);
        // The list is shared and outlives a press, so the permission is added once only, and
        // before the login that follows.
        if (!Backend.permissions.Contains(FriendsPermission))
            Backend.permissions.Add(FriendsPermission);
        Log("Backend.LoginFacebook");
        Backend.LoginFacebook(loggedIn =>
        {
            Log($"Backend.LoginFacebook :: {loggedIn}");
            // Asked for whether or not the login succeeded.
            Backend.GetFriendsProgress(progress =>
            {
                // Lists the friend with the most completed levels first; without an answer it
                // lists nobody.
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
