/*
 * Starts the first pass-by effect on the first frame, then rewrites the card's text every frame
 * from that effect's state and from a count raised by the trigger's Entered event.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.House.View;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Marks the first pass-by effect as playing, and counts what the camera's trigger has logged, on its card.</summary>
public sealed class CameraHelpersExhibit : SceneComponent
{
    private int met;

    [Authored] public required PassCameraEffectHandler Passing { get; init; }
    [Authored] public required Collider Trigger { get; init; }
    [Authored] public required UiText Text { get; init; }

    protected override void OnCreated() => Trigger.Entered += _ => met++;

    protected override void OnFirstFrame()
    {
        // The effect and the flag are set before PlayEffect is called. An empty list selects null,
        // which OnFrame's null checks allow for.
        Passing.selectedEffect = Passing.effects.FirstOrDefault();
        Passing.playingEffect = true;
        Passing.PlayEffect();
    }

    protected override void OnFrame() => Text.Text =
        $"Pass-by effect \"{Passing.selectedEffect?.effectName}\": playing {Passing.selectedEffect?.playing}. " +
        $"The camera's trigger has written {met} names to the log.";
}
