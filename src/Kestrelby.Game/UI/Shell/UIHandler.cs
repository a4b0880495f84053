namespace Kestrelby.Game.UI.Shell;

/// <summary>The shell of the main screen.</summary>
public sealed class UIHandler : SceneComponent
{
    public static UIHandler? Instance { get; private set; }

    [Authored] public HouseHUD? HUD { get; init; }

    protected override void OnCreated() => Instance = this;

    public void ActivateRaycasters(bool active) => GetComponent<Canvas>()?.ReceivesPointer = active;
}
