namespace Kestrelby.Game.LiveOps.PictureLevels.Onboarding;

/// <summary>Teaches the first picture levels.</summary>
public sealed class OnboardingHandler : SceneComponent
{
    public static OnboardingHandler Instance => GameHandler.Instance.Owner.ForceGetComponent<OnboardingHandler>();

    [Authored] public UiButton? backButton { get; init; }
    [Authored] public UiButton? achievementButton { get; init; }
    [Authored] public UiButton? coinButton { get; init; }

    public bool tamsaWait { get; set; }
    public bool hasExplainedChest { get; set; }
}
