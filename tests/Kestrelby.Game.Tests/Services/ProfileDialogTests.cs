/*
 * Signs in through the profile dialog twice under one name: the first password is accepted, and
 * after logging out a different one is refused until the player cancels.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Social;

namespace Kestrelby.Game.Tests.Services;

public sealed class ProfileDialogTests
{
    [Fact]
    public void AWrongPasswordKeepsTheDialogOpenUntilThePlayerGivesUp() => Consented.Play(client =>
    {
        var driver = client.Driver;
        var results = new List<LoginResult>();
        SignIn("teapot");
        driver.Until(() => results.Count == 1);
        PlatformServices.Social.LogOut();

        SignIn("kettle");
        driver.UntilShownPart("another password");
        // The typed password must not be readable on the screen.
        Assert.False(driver.ShowsPart("kettle"));
        driver.Hit(Key.Escape);
        driver.Wait(1);

        // The refusal itself reports nothing; the second result comes only with the back key.
        Assert.Equal([new LoginResult(), new LoginResult(Cancelled: true)], results);
        Assert.False(PlatformServices.Social.IsLoggedIn);

        void SignIn(string password)
        {
            driver.Step();
            PlatformServices.Social.LogIn([], results.Add);
            driver.Type("Ada");
            driver.Tap("Password");
            driver.Type(password);
            driver.Tap("Sign in");
        }
    });
}
