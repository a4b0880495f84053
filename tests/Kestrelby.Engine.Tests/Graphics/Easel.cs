using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Graphics;

/// <summary>A camera on black, and ways to put pictures before it and read back what it sees.</summary>
public abstract class Easel : IDisposable
{
    protected Easel()
    {
        Camera = new SceneObject("Camera") { Position = new(0, 0, -10) }.AddComponent<Camera>();
        Camera.Background = Color.Black;
    }

    protected TestRuntime Game { get; } = new();

    protected Camera Camera { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A sprite two world units square.</summary>
    protected static Sprite Svg(string body, string settings = "") =>
        Sprite.FromSvg($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200' {settings}>{body}</svg>");

    protected static Sprite Square(string fill) => Svg($"<rect width='200' height='200' fill='{fill}'/>");

    protected static SpriteRenderer Show(Sprite sprite, Vector3 at = default, SceneObject? parent = null) =>
        new SceneObject("Picture", parent) { Position = at }.AddComponent<SpriteRenderer>(renderer => renderer.Sprite = sprite);

    /// <summary>The colour on screen over a point of the world.</summary>
    protected string At(float x, float y, float z = 0)
    {
        var point = Camera.WorldToScreen(new Vector3(x, y, z)) / 4;
        return Game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4)[(int)point.X, (int)point.Y].ToHex();
    }
}
