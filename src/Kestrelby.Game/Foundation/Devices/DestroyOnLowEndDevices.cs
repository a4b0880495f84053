using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Devices;

/// <summary>Marks a decoration that a weak device could do without; no device counts as one.</summary>
public sealed class DestroyOnLowEndDevices : SceneComponent
{
    public static bool LowEnd => false;
}
