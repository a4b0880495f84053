/*
 * Runs a test game with one canvas and works it by a simulated pointer, for the UI tests that
 * derive from it. Show must come first, since it starts the game that the other helpers act on.
 * Find, OnScreen and HitAt then read the scene, while each pointer helper sends its input and
 * steps the game before it returns.
 */
namespace Kestrelby.Engine.Tests.UI;

/// <summary>One canvas before a camera, and a hand to work it; points are measured from the screen's middle.</summary>
public abstract class UiBench : IDisposable
{
    /// <summary>
    /// Half of a 1080 by 1920 screen.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    protected TestRuntime Game { get; private set; } = null!;

    public void Dispose()
    {
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Find(string name) =>
        Stage.Roots.SelectMany(root => root.Subtree()).First(found => found.Name == name);

    protected static T Find<T>(string name)
        where T : class => Find(name).RequireComponent<T>();

    protected static Rect OnScreen(string name)
    {
        var bounds = Find<UiRect>(name).ScreenBounds();
        return new Rect(Vector2.Round(bounds.Min - Middle), Vector2.Round(bounds.Size));
    }

    protected static string? HitAt(float x, float y) => UiProbe.At(Middle + new Vector2(x, y))?.Name;

    protected void Show(string children, params (string Path, string Text)[] files)
    {
        // The template indents the children's first line itself; the later ones need the same two
        // spaces after each line break, or the YAML would nest differently.
        var scene = $$"""
            - { name: Camera, position: [3, 4, -10], Camera: { orthographicSize: 5, background: "#000000" } }
            - name: Canvas
              Canvas: {}
              children:
              {{children.ReplaceLineEndings("\n  ")}}
            """;
        Game = new TestRuntime(
            options => options with { DeveloperMode = true },
            [("scenes/Test.yaml", scene), ("styles/text.yaml", "{}"), ("styles/slabs.yaml", "{}"), .. files]);
        Game.Load("Test");
    }

    protected void MoveTo(float x, float y)
    {
        Game.Runtime.Input.Move(Middle + new Vector2(x, y));
        Game.Step();
    }

    protected void PressAt(float x, float y)
    {
        Game.Runtime.Input.Move(Middle + new Vector2(x, y));
        Game.Runtime.Input.Press();
        Game.Step();
    }

    protected void Release()
    {
        Game.Runtime.Input.Release();
        Game.Step();
    }

    protected void Tap(float x, float y)
    {
        PressAt(x, y);
        Release();
    }

    /// <summary>
    /// The screenshot is taken at half the screen's size, so its middle is (270, 480) and offsets
    /// are halved: x = 100 reads column 320.
    /// </summary>
    protected string ColorAt(float x, float y) =>
        Game.Runtime.Screenshot(540, 960)[(int)(270 + x / 2), (int)(480 + y / 2)].ToHex();
}
