using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Services.Analytics;

/// <summary>Reports a session for each stretch in which the window has the focus.</summary>
public sealed class OrvoSessionTracker : MonoPersistentSingleton<OrvoSessionTracker>
{
    protected override void OnFirstFrame() => Orvo.SessionStarted();

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            Orvo.SessionStarted();
        else
            Orvo.SessionEnded();
    }

    public void ShareCallback(string successText)
    {
        var pending = OrvoUtils.ShareCallback;
        OrvoUtils.ShareCallback = null;
        pending?.Invoke(successText == "1");
    }
}
