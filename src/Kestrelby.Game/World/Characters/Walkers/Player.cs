/*
 * Reads the arrow keys and Shift each frame, passes them to the animator as inputH, inputV and
 * run, and overwrites the body's velocity. OnFirstFrame fetches both components, which OnFrame
 * then uses unchecked.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Characters.Walkers;

/// <summary>For developers: pushes a body about, and feeds its animator, from the arrow keys.</summary>
public sealed class Player : SceneComponent
{
    private const float ForwardSpeed = 50;
    private const float SidewaysSpeed = 20;
    private const float RunFactor = 3;

    private Animator anim = null!;
    private Body rbody = null!;

    protected override void OnFirstFrame() =>
        (anim, rbody) = (Owner.RequireComponent<Animator>(), Owner.RequireComponent<Body>());

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Digit1))
            anim.Play("idle");

        var (run, inputH, inputV) = (Keyboard.IsHeld(Key.Shift), Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        anim.SetFloat("inputH", inputH);
        anim.SetFloat("inputV", inputV);
        anim.SetBool("run", run);

        var push = new Vector3(inputH * SidewaysSpeed, 0, inputV * ForwardSpeed) * Time.Delta;
        // Sideways movement counts only while going forward: Up with Right pushes 20 to 50, both
        // tripled by Shift, whereas Right alone, or with Down, has its X set to 0 and Shift adds
        // nothing.
        rbody.Velocity = push.Z > 0 ? push * (run ? RunFactor : 1) : push with { X = 0 };
    }

    /// <summary>
    /// Gives -1, 0 or 1; opposite keys held together cancel out.
    /// </summary>
    private static float Axis(Key less, Key more) => (Keyboard.IsHeld(more) ? 1 : 0) - (Keyboard.IsHeld(less) ? 1 : 0);
}
