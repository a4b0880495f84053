namespace Kestrelby.Game.House.Onboarding;

/// <summary>The first steps of a new player in the house.</summary>
public sealed class MetaGameOnboarding : SceneComponent
{
    /// <summary>-1 once the onboarding is over.</summary>
    public static int OnboardingStep => Preferences.GetInt("META_ONBOARDING_STEP");
}
