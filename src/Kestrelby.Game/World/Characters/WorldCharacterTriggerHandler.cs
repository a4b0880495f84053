/*
 * Passes clip events on to the WorldTamsa and the character, whichever are set, and slides the
 * body back to the local position it had when created. SendAnimationCallback runs the callbacks
 * and starts the slide, which OnAfterFrame then carries out over lerpTime seconds.
 * InactivateTamsaItem hides the item in use, both the active task's and the character's.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.World.Characters;

/// <summary>Takes the events of a body's clips to its character, and eases the body back to where it belongs.</summary>
public sealed class WorldCharacterTriggerHandler : SceneComponent
{
    private Vector3 targetPos;
    private Vector3 startPos;
    private bool updateLocalPos;
    private float currentLerpTime;

    [Authored] public WorldTamsa? TamsaController { get; init; }
    [Authored] public WorldCharacter? Character { get; init; }
    [Authored] public float lerpTime { get; init; } = 0.2f;

    protected override void OnCreated() => targetPos = Owner.LocalPosition;

    protected override void OnAfterFrame()
    {
        if (!updateLocalPos)
            return;

        currentLerpTime += Time.Delta;
        Owner.LocalPosition = Maths.Lerp(startPos, targetPos, Maths.SmoothStep(0, 1, currentLerpTime / lerpTime));
        // Zeroes the elapsed time for the next slide, since SendAnimationCallback sets only the
        // start and the flag.
        if (currentLerpTime >= lerpTime)
            (updateLocalPos, currentLerpTime) = (false, 0);
    }

    public void SendAnimationCallback()
    {
        // The callbacks come before the start position is read, so a slide begins from wherever
        // they leave the body.
        TamsaController.IfExists()?.RunTriggerCallback();
        Character.IfExists()?.RunTriggerCallback();
        (startPos, updateLocalPos) = (Owner.LocalPosition, true);
    }

    public void FadeOutTamsaItem() => SendAnimationCallback();

    public void InactivateTamsaItem()
    {
        if (TamsaController.Exists() && WorldTamsaTaskChain.ActiveTaskChain.IfExists()?.ActiveTask is { } task
            && task.TamsaItem.Exists())
        {
            task.TamsaItem.SetActive(false);
            // Records on the task that a clip hid the item.
            task.ItemInactivatedFromAnimation = true;
        }

        if (Character.Exists() && Character.activeItem.Exists())
        {
            Character.activeItem.SetActive(false);
            // Forgotten once hidden, so a second event finds nothing to hide.
            Character.activeItem = null;
        }
    }
}
