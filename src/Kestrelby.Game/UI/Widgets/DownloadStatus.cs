/*
 * Loads a label as an additive scene and lets any code update or remove it through static calls,
 * which do nothing while no label exists.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;

namespace Kestrelby.Game.UI.Widgets;

/// <summary>A label that tells how far a download has come.</summary>
public sealed class DownloadStatus : SceneComponent
{
    [Authored] public required IText downloadText { get; init; }

    public static DownloadStatus? instance { get; private set; }

    protected override void OnCreated()
    {
        // Removes the earlier label, not this one; it also clears instance, so the assignment must
        // follow.
        Destroy();
        instance = this;
    }

    public static void ShowDownloadStatus() => Stage.Load(nameof(DownloadStatus), LoadMode.Additive);

    /// <summary>
    /// Takes a fraction and cuts it down: 0.456 shows 45%.
    /// </summary>
    public static void SetProgress(float val) => instance.IfExists()?.downloadText.Text = $"Downloading.. {(int)(val * 100)}%";

    public static new void Destroy()
    {
        instance.IfExists()?.Owner.Destroy();
        instance = null;
    }
}
