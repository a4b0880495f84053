using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Devices;

/// <summary>Frees what nothing refers to when the computer runs short of memory, which a desktop has to be asked about.</summary>
public sealed class MemoryCheck : SceneComponent
{
    private const float SecondsBetweenChecks = 30;

    protected override void OnFirstFrame() => CallEvery(SecondsBetweenChecks, Check, firstAfter: SecondsBetweenChecks);

    public static void OnLowMemory() => GC.Collect();

    private static void Check()
    {
        var memory = GC.GetGCMemoryInfo();
        if (memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes)
            OnLowMemory();
    }
}
