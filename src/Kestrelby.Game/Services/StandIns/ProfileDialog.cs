using Kestrelby.Engine.Content;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Asks which local profile to sign in as, and stays until that has worked or the player gives up.</summary>
public sealed class ProfileDialog : StandInDialog
{
    private Action<ProfileEntry, Action<string?>>? signIn;
    private Action<bool>? done;
    private bool waiting;

    [Authored] public required UiTextInput NameField { get; init; }
    [Authored] public required UiTextInput PasswordField { get; init; }
    [Authored] public required UiButton SignInButton { get; init; }
    [Authored] public required UiText Problem { get; init; }

    private string ProfileName => NameField.Text.Trim();

    /// <summary><paramref name="trySignIn"/> answers with the term of what went wrong, or null.</summary>
    public void Ask(Action<ProfileEntry, Action<string?>> trySignIn, Action<bool> onDone)
    {
        (signIn, done) = (trySignIn, onDone);
        NameField.Focus();
        Edited();
    }

    public void Edited()
    {
        var usable = ProfileName.AsSpan().IndexOfAny('<', '>') < 0;
        Problem.Text = usable ? "" : GameHandler.Get("StandIn/ProfileBadName");
        SignInButton.Interactable = usable && ProfileName.Length > 0 && !waiting;
    }

    public void Submit()
    {
        if (!SignInButton.Interactable || IsClosing)
            return;

        waiting = true;
        Edited();
        signIn?.Invoke(new ProfileEntry(ProfileName, PasswordField.Text), problem =>
        {
            waiting = false;
            if (problem is null)
            {
                Close(() => done?.Invoke(true));
                return;
            }

            Edited();
            Problem.Text = GameHandler.Get(problem);
        });
    }

    // A sign-in that is under way may still succeed, so it is waited for.
    public void Cancel()
    {
        if (!waiting)
            Close(() => done?.Invoke(false));
    }
}
