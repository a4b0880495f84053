using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Takes a game from its launch to the house, by pointer.</summary>
public static class Launching
{
    public const string AcceptButton = "Consent/Panel/Button";
    public const string RestartButton = "NoConnection/Panel/Button";
    public const string PlayButton = "StartScreen/Play";
    public const string SkipIntroButton = "SkipIntro";

    /// <summary>Goes through the splash and presses Play. In a new house the first story is then about to begin.</summary>
    public static void EnterHouse(this Driver game)
    {
        game.PassSplash();
        game.PressStart();
    }

    /// <summary>Presses Play on the start screen, skips the intro that a new profile is shown first, and waits until the
    /// start screen has gone.</summary>
    public static void PressStart(this Driver game)
    {
        game.Tap(PlayButton);
        game.Until(() => Stage.FindComponent<StartScreen>() is null || game.FindTarget(SkipIntroButton) is not null,
            expected: "the end of the start screen, or the intro");
        if (game.FindTarget(SkipIntroButton) is not null)
            game.Tap(SkipIntroButton);
        game.Until(() => Stage.FindComponent<StartScreen>() is null, expected: "the end of the start screen");
    }

    /// <summary>Gives consent if it is asked for, and waits until the splash has gone.</summary>
    public static void PassSplash(this Driver game)
    {
        if (!game.TryPassSplash())
            throw new DriveException($"The start-up failed; the screen has {game.Describe()}");
    }

    /// <summary>False when the splash ends in its no-connection popup.</summary>
    public static bool TryPassSplash(this Driver game, double seconds = Driver.UsualPatience)
    {
        SplashScript? splash = null;
        game.Until(() => (splash = Stage.FindComponent<SplashScript>()).Exists(), expected: "the splash");
        game.Until(() => IsOver() || IsUp(splash!.gdprPopup), seconds, "the consent popup or the end of the splash");
        if (!IsOver())
            game.Tap(AcceptButton);
        game.Until(IsOver, seconds, "the end of the splash");
        return !splash.Exists();

        bool IsOver() => !splash.Exists() || IsUp(splash.InternetPopup);
    }

    /// <summary>Fills in the dialog that a link button opens.</summary>
    public static void SignInAs(this Driver game, string name)
    {
        game.Tap("ProfileDialog/Frame/Name");
        game.Type(name);
        game.Tap("SignIn");
    }

    private static bool IsUp(SceneComponent? popup) => popup.Exists() && popup.IsActiveAndEnabled;
}
