/*
 * Holds a text and two callbacks for a choice, and passes each click to its callback. It does not
 * close itself: whoever supplied the callbacks calls Hide.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Text;

namespace Kestrelby.Game.LiveOps.Album.Friends;

/// <summary>Asks which of two progresses to keep.</summary>
public sealed class AlbumSelectSession : AlbumPanel
{
    private Action? cloudCallback;
    private Action? mobileCallback;

    [Authored] public required WorldText descrTextObject { get; init; }

    public void SelectSession(string descriptionText, Action cloudCallback, Action mobileCallback) =>
        (descrTextObject.Text, this.cloudCallback, this.mobileCallback) = (descriptionText, cloudCallback, mobileCallback);

    /// <summary>
    /// Does nothing before SelectSession has been called. The callback is kept, so a later click
    /// invokes it again.
    /// </summary>
    public void ClickedCloud() => cloudCallback?.Invoke();

    public void ClickedMobile() => mobileCallback?.Invoke();
}
