/*
 * Reads the size of the managed heap on each frame, without forcing a collection, and shows it in
 * units of 1,000,000 bytes on the UiText fetched on the first frame.
 */
using System.Globalization;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>Shows the memory in use.</summary>
public sealed class MemoryText : SceneComponent
{
    private const float BytesPerMegabyte = 1_000_000;

    public UiText Text { get; private set; } = null!;

    protected override void OnFirstFrame() => Text = RequireComponent<UiText>();

    protected override void OnFrame() =>
        Text.Text = (GC.GetTotalMemory(false) / BytesPerMegabyte).ToString(CultureInfo.InvariantCulture) + "MB";
}
