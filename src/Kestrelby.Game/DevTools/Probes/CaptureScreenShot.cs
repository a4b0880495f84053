/*
 * Watches two keys from an object that outlives scene changes. O saves one picture in the data
 * folder, while P runs Film, which saves one per frame in a subfolder until its time is up. Both
 * go through Save and share its counter.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>Saves screenshots in the profile's folder: O takes one, and P one of every frame for a while.</summary>
public sealed class CaptureScreenShot : SceneComponent
{
    private const string SequenceFolder = "screens";

    /// <summary>
    /// Number of the next file, whichever key takes it: after a film of 600 pictures, O writes
    /// 600.png.
    /// </summary>
    private int counter;

    /// <summary>
    /// Scales both sides: 2 on a 1920 by 1080 screen gives 3840 by 2160.
    /// </summary>
    [Authored] public int multiplier { get; init; } = 1;
    [Authored] public float time { get; init; } = 10;
    [Authored] public Animator? animator { get; init; }
    [Authored] public string animationTrigger { get; init; } = "";

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.O))
        {
            Save(App.DataFolder);
            Log.Info("Capture");
        }

        if (Keyboard.WentDown(Key.P))
            Run(Film());
    }

    private IEnumerator<Wait> Film()
    {
        // Each film starts again at 0.png and overwrites the files of an earlier one.
        counter = 0;
        Log.Info("test");
        animator.IfExists()?.SetTrigger(animationTrigger);
        // Measures time, not frames: 10 seconds at 60 frames a second make about 600 pictures.
        for (var elapsed = 0f; elapsed < time; elapsed += Time.Delta)
        {
            Save(Path.Combine(App.DataFolder, SequenceFolder));
            yield return Wait.NextFrame;
        }

        Log.Info("complete");
    }

    private void Save(string folder)
    {
        // Does nothing if the folder is already there.
        Directory.CreateDirectory(folder);
        var picture = Screen.Capture(Screen.Width * multiplier, Screen.Height * multiplier);
        File.WriteAllBytes(Path.Combine(folder, $"{counter++}.png"), picture.ToPng());
    }
}
