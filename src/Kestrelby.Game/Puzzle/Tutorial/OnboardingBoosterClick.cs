using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Boosters;

namespace Kestrelby.Game.Puzzle.Tutorial;

/// <summary>Lies over the booster button that the tutorial points at, and passes one tap on to it.</summary>
public sealed class OnboardingBoosterClick : SceneComponent
{
    [Authored] public required PuzzleOnboarding onboarding { get; init; }

    public BoosterButton? Receiver { get; set; }

    // The button is still sliding in when the tutorial starts.
    protected override void OnAfterFrame()
    {
        if (Receiver.Exists())
            Owner.Position = Receiver.Owner.Position.WithZ(Owner.Position.Z);
    }

    public void Clicked()
    {
        if (onboarding.IsSliding)
            return;

        onboarding.EnableWorldClick();
        onboarding.NextDialogue();
        Receiver.IfExists()?.Clicked(fromOnboarding: true);
        Owner.SetActive(false);
    }
}
