namespace Kestrelby.Game.UI.Shell;

/// <summary>The click gate for objects of the world.</summary>
public sealed class RaycastHandler : SceneComponent
{
    public static bool CAN_CLICK { get; set; } = true;
    public static bool FORCED_CAN_CLICK { get; set; } = true;
}
