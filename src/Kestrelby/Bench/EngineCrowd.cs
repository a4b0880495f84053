/*
 * Builds a runtime with a camera, sprites and labels, and returns a delegate that plays one whole
 * frame: poll the input, move the sprites, step the runtime, present the window. Labels stay where
 * they were put, so only the sprites are kept for moving. Positions come from Crowd, as they do
 * for BareCrowd, so both draw the same picture.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.Values;

namespace Kestrelby.Bench;

/// <summary>The crowd as scene objects, stepped and drawn as any frame of the game is.</summary>
internal static class EngineCrowd
{
    public static Action<int> Build(Window window)
    {
        // Any log entry ends the process at once, so a run that logs a problem yields no timing.
        var runtime = new Runtime(new RuntimeOptions
        {
            Content = Crowd.Content,
            ProfileFolder = Path.Combine(Path.GetTempPath(), "kestrelby-bench"),
            LogSink = entry => Environment.FailFast(entry.ToString()),
        });
        // Centred on the crowd and set back from the plane z = 0, where everything else lies.
        var camera = new SceneObject("Camera") { Position = ToWorld(Crowd.ScreenSize / 2).WithZ(-10) }.AddComponent<Camera>();
        // The same colour as the library's DarkGreen, which the bare side clears to.
        camera.Background = Color.FromBytes(0, 117, 44);
        var sprites = Enumerable.Range(0, Crowd.Sprites).Select(AddSprite).ToArray();
        for (var i = 0; i < Crowd.Labels; i++)
            AddLabel(i);

        var controls = new Controls(window, runtime);
        Action draw = () => window.Draw(runtime);
        return frame =>
        {
            controls.Poll();
            for (var i = 0; i < sprites.Length; i++)
                sprites[i].Position = ToWorld(Crowd.SpriteAt(i, frame));
            // A fixed step, however long the frame really took.
            runtime.Step(1.0 / 60, draw);
            window.Present();
        };
    }

    private static Vector3 ToWorld(Vector2 point) => (point / Sprite.DefaultPixelsPerUnit).WithZ(0);

    private static SceneObject AddSprite(int index) => new SceneObject("Sprite").AddComponent<SpriteRenderer>(renderer =>
    {
        renderer.Sprite = Crowd.Load(Crowd.Art[Crowd.ArtOf(index)]);
        renderer.Size = new Vector2(Crowd.SpriteSide / Sprite.DefaultPixelsPerUnit);
    }).Owner;

    private static void AddLabel(int index) =>
        new SceneObject("Label") { Position = ToWorld(Crowd.LabelAt(index)) }.AddComponent<WorldText>(label =>
            (label.Text, label.FontSize, label.Color) = (Crowd.LabelOf(index), Crowd.FontSize, Color.White));
}
