namespace Kestrelby.Game.House.Hud;

/// <summary>The HUD of the house.</summary>
public sealed class HouseHUD : SceneComponent
{
    public void SetPlayableButtonsVisible(bool visible, bool showAnim, bool triggerStateChange, Action? onComplete) =>
        onComplete?.Invoke();
}
