/*
 * Passes trigger names to two animators, one for the body and one for the face. Other code calls
 * SetBodyExpression and SetFaceExpression through instance, while OnFrame fires the same kind of
 * triggers from the key tables. An animator that is not assigned is looked up again on each read,
 * so HouseHandler.instance and its host must exist by the first frame.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>Sets the host's body and face by name, or by five developer keys.</summary>
public sealed class TamsaHandler : SceneComponent
{
    private static readonly (Key Key, string Trigger)[] BodyKeys = [(Key.Q, "Cheer"), (Key.W, "Idle2")];
    private static readonly (Key Key, string Trigger)[] FaceKeys = [(Key.S, "Smile"), (Key.D, "Default"), (Key.A, "Cheer")];

    public static TamsaHandler? instance { get; private set; }

    /// <summary>The house's host's, unless given; so is the face.</summary>
    [Authored] public Animator tamsaAnimator { get => field.IfExists() ?? HouseHandler.instance.worldTamsa.bodyAnimator; init; }

    [Authored]
    public Animator faceAnimator
    {
        // Follows whichever body animator is in use, and needs a descendant named "Face" with an
        // Animator beneath it.
        get => field.IfExists() ?? tamsaAnimator.Owner.FindDescendant("Face")!.RequireComponent<Animator>();
        init;
    }

    protected override void OnCreated()
    {
        // The first one created keeps the place; a later one does not replace it.
        if (!this.DiscardIfSecond(instance))
            instance = this;
    }

    protected override void OnFrame()
    {
        Fire(BodyKeys, tamsaAnimator);
        Fire(FaceKeys, faceAnimator);
    }

    public void SetBodyExpression(string expressionName) => tamsaAnimator.SetTrigger(expressionName);

    public void SetFaceExpression(string expressionName) => faceAnimator.SetTrigger(expressionName);

    private static void Fire((Key Key, string Trigger)[] keys, Animator animator)
    {
        foreach (var (key, trigger) in keys)
        {
            if (Keyboard.WentDown(key))
                animator.SetTrigger(trigger);
        }
    }
}
