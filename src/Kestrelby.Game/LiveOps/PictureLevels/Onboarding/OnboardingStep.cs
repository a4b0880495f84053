namespace Kestrelby.Game.LiveOps.PictureLevels.Onboarding;

/// <summary>The values of <see cref="GameHandler.onboardingStep"/>.</summary>
public static class OnboardingStep
{
    public const int Start = 1;
    public const int FirstWord = 3;
    public const int FirstPainting = 4;

    /// <summary>From here to <see cref="LastReported"/>, each win is one step.</summary>
    public const int FirstReported = 6;

    public const int Darkened = 7;
    public const int Chest = 8;
    public const int LastReported = 9;
    public const int Everything = 99;
}
