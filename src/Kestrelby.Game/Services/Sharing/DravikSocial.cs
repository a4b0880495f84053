/*
 * Hands posts to the sharing service and keeps one waiting callback for each social app. The
 * service's answer becomes a text for NativeCallback, which splits it and starts Answer; that
 * waits a second, then calls and clears the callback of the named app.
 */
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Services.Sharing;

/// <summary>Posts to the social apps, and tells each caller once whether the post went out.</summary>
public sealed class DravikSocial : MonoPersistentSingleton<DravikSocial>
{
    private const string Instagram = "INSTAGRAM";
    private const string Twitter = "TWITTER";
    private const float AnswerDelaySeconds = 1;

    private Action<bool>? instagramCallback;
    private Action<bool>? twitterCallback;

    public void ShareToInstagram(string sharePath, string shareText, int download, Action<bool>? callback)
    {
        // A caller still waiting on an earlier post is told false before its place is taken.
        Replace(ref instagramCallback, callback, answer: false);
        PlatformServices.Sharing.PostPicture(sharePath, shareText, download == 1, AnswerAs(Instagram));
    }

    public void ShareToTwitter(string shareText, Action<bool>? callback)
    {
        Replace(ref twitterCallback, callback, answer: false);
        PlatformServices.Sharing.PostText(shareText, AnswerAs(Twitter));
    }

    /// <summary>Takes the method's name, a semicolon, and "1" for success.</summary>
    public void NativeCallback(string resultText)
    {
        var parts = resultText.Split(';');
        // "TWITTER;1" counts as posted; "TWITTER;0" or a bare "TWITTER" does not.
        Run(Answer(parts[0], parts is [_, "1", ..]));
    }

    public void ClearNotifications()
    {
    }

    private Action<bool> AnswerAs(string method) => posted => NativeCallback($"{method};{(posted ? 1 : 0)}");

    private IEnumerator<Wait> Answer(string method, bool posted)
    {
        yield return Yielders.Get(AnswerDelaySeconds);
        if (method == Instagram)
            Replace(ref instagramCallback, null, posted);
        else if (method == Twitter)
            Replace(ref twitterCallback, null, posted);
    }

    private static void Replace(ref Action<bool>? waiting, Action<bool>? next, bool answer)
    {
        // The slot is changed before the call, so a callback that shares again at once does not
        // have its new callback overwritten.
        var previous = waiting;
        waiting = next;
        previous?.Invoke(answer);
    }
}
