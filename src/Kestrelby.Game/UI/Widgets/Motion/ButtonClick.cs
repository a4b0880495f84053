/*
 * Gives buttons one method for each animator state, and PlayOnAll passes the method's name on as
 * the state to play.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Lets buttons play the same state on up to four animators.</summary>
public sealed class ButtonClick : SceneComponent
{
    private const float StartProgress = 3;

    [Authored] public Animator? anim { get; init; }
    [Authored] public Animator? anim2 { get; init; }
    [Authored] public Animator? anim3 { get; init; }
    [Authored] public Animator? anim4 { get; init; }

    /// <summary>
    /// The state's name comes from nameof, so renaming one of these methods also changes the state
    /// asked of the animators.
    /// </summary>
    public void Run() => PlayOnAll(nameof(Run));

    /// <summary>
    /// Idle alone starts at progress 0; the other states take StartProgress.
    /// </summary>
    public void Idle() => PlayOnAll(nameof(Idle), progress: 0);

    public void Sit() => PlayOnAll(nameof(Sit));

    public void Walk() => PlayOnAll(nameof(Walk));

    public void Eat() => PlayOnAll(nameof(Eat));

    public void Sleep() => PlayOnAll(nameof(Sleep));

    public void Barking() => PlayOnAll(nameof(Barking));

    public void Play() => PlayOnAll(nameof(Play));

    public void Jump() => PlayOnAll(nameof(Jump));

    private void PlayOnAll(string state, float progress = StartProgress)
    {
        // An empty slot is skipped, so any of the four may be left unset.
        foreach (var animator in (ReadOnlySpan<Animator?>)[anim, anim2, anim3, anim4])
            animator.IfExists()?.Play(state, progress);
    }
}
