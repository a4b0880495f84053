using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.House.Onboarding;

/// <summary>Holds the texts of a new player's first steps in the house, and how far the player has come.</summary>
public sealed class MetaGameOnboarding : SceneComponent
{
    public const int Finished = -1;

    private const string StepKey = "META_ONBOARDING_STEP";

    public static MetaGameOnboarding? instance { get; set; }

    public static int OnboardingStep
    {
        get => Preferences.GetInt(StepKey);
        set
        {
            Preferences.SetInt(StepKey, value);
            Preferences.Save();
        }
    }

    public List<OnboardingItem>? items { get; private set; }

    /// <param name="ask">Takes the steps asked for ahead, in place of asking for them here.</param>
    public IEnumerator<Wait> InitiateOnboarding(Action<Action<OnboardingItems?>>? ask = null)
    {
        var answered = false;
        (ask ?? Backend.GetMetaGameOnboarding)(reply => (items, answered) = (reply is null ? items : reply.Items, true));
        if (!answered)
            yield return Wait.Until(() => answered);
        Log.Info("Initialised onboarding");
    }

    public OnboardingItem? GetOnboardingItem(string? id) => items?.Find(item => item.OnboardingId == id);
}
