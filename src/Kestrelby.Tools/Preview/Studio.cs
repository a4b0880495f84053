/*
 * Starts a runtime on the content folder and sets up the camera and the isometric world. Callers
 * load templates from Map, put objects in the scene and then call Shoot, as often as they like,
 * before Dispose. Error entries in the log are counted on the way, so that the caller can judge
 * the result.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;

namespace Kestrelby.Tools.Preview;

/// <summary>A bare runtime with a camera, over the unpacked content of the map and what it depends on.</summary>
internal sealed class Studio : IDisposable
{
    private const string MapBundle = "scenes/map";

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("kestrelby-preview-");
    private readonly Runtime runtime;

    public Studio(string contentFolder)
    {
        runtime = new Runtime(new RuntimeOptions
        {
            Content = new FolderSource(contentFolder),
            ProfileFolder = profile.FullName,
            Assemblies = [typeof(Game.Foundation.Yielders).Assembly],
            LogSink = Report,
        });
        // Throws unless exactly one bundle's location ends this way.
        Map = BundleFolder.OpenAll(contentFolder).Single(bundle => bundle.Location.EndsWith(MapBundle, StringComparison.Ordinal));
        Camera = new SceneObject("Camera") { Position = new(0, 0, -10) }.AddComponent<Camera>();
        Camera.Background = Assets.Style<Color>("palette", "cream").Darker(0.1f);
        Camera.Owner.AddComponent<IsoWorld>();
    }

    public AssetSource Map { get; }

    public Camera Camera { get; }

    public int Errors { get; private set; }

    public Pixels Shoot(Vector2 centre, float halfHeight, int width, int height)
    {
        Camera.Owner.Position = centre.WithZ(Camera.Owner.Position.Z);

        // Sorting covers what the game's portrait view would, so a wider picture needs a wider look first.
        Camera.OrthographicSize = halfHeight * MathF.Max(1, width / (height * Camera.Aspect));
        // The step runs at the widened size and the capture at the wanted one. With a camera
        // aspect of 0.5625, a 1000 by 800 view is stepped at 1.25 / 0.5625, about 2.2 times its
        // size.
        runtime.Step(0);
        Camera.OrthographicSize = halfHeight;
        return Camera.Capture(width, height);
    }

    public void Dispose()
    {
        // The runtime goes first, as the profile folder it was given is deleted next.
        runtime.Dispose();
        profile.Delete(recursive: true);
    }

    private void Report(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        Errors++;
        Console.Error.WriteLine(entry);
    }
}
