namespace Kestrelby.Game.World.Characters;

/// <summary>Someone who walks about the house.</summary>
public class WorldCharacter : SceneComponent
{
    [Authored] public required Animator bodyAnimator { get; init; }

    public void Stop() { }

    public void SetPosition(Vector3 point, float depth) => Owner.Position = point;

    public void MoveToPoint(Vector3 point, Action? callback) => callback?.Invoke();

    public void LookAt(Vector3 point) { }

    public void SmoothLookAt(Vector3 point, Action? onComplete) => onComplete?.Invoke();

    public void Rotate(float angle) { }

    public void SetSingleTrigger(string trigger) => bodyAnimator.SetTrigger(trigger);

    public void SetTriggerWithCallback(string trigger, Action? callback) => SetSingleTrigger(trigger);
}
