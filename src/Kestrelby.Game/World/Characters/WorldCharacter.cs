namespace Kestrelby.Game.World.Characters;

/// <summary>Someone who walks about the house.</summary>
public class WorldCharacter : SceneComponent
{
    [Authored] public required Animator bodyAnimator { get; init; }

    public SceneObject? activeItem { get; set; }

    public SceneObject? GetObjectFromItems(string objectName) => Owner.FindDescendant(objectName);

    public void SetHandObject(SceneObject go, Vector3 positionOffset, Vector3 rotationOffset) => go.SetParent(Owner);

    public void SmoothRotate(float toAngle, Action? onComplete) => onComplete?.Invoke();

    public void Stop() { }

    public void SetPosition(Vector3 point, float depth) => Owner.Position = point;

    public void MoveToPoint(Vector3 point, Action? callback) => callback?.Invoke();

    public void LookAt(Vector3 point) { }

    public void SmoothLookAt(Vector3 point, Action? onComplete) => onComplete?.Invoke();

    public void Rotate(float angle) { }

    public void SetSingleTrigger(string trigger) => bodyAnimator.SetTrigger(trigger);

    public void SetTriggerWithCallback(string trigger, Action? callback) => SetSingleTrigger(trigger);

    public bool CanShowClothesOptions => true;
    public bool ClothesTaskDone => true;
    public int AvailableToShowChooseUniformsCount => 0;
    public int UniformsCount => 0;

    public void OnLongClick() => WorldManager.UIManager.ShowClothesSelectionPopup(this, null);
    public (bool isExclusive, bool isEventReward, bool isPassReward) GetUniformInfo(int index) => default;
    public int GetSelectedClothingItemIndex(BodyPart part) => 0;
    public bool IsUniformOwned(int index, bool mustOwnAllBodyParts) => false;
    public bool IsUniformAnOption(int index) => false;
    public bool IsUniformATaskOption(int index) => false;
    public void GetUniformIcon(int index, Action<Sprite?> callback) => callback(null);
    public void SetUniform(int index, bool temporary, Action? onFinish) => onFinish?.Invoke();
    public void SetUniform(int index, Action? onFinish) => onFinish?.Invoke();
    public void SetUniformAsOwned(int index) { }
}

public enum BodyPart { Body }

public static class ClothesHandler
{
    public static void Save() { }
}

public sealed class PatrolRandomWaypoints : SceneComponent;
