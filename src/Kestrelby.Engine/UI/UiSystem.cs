using Kestrelby.Engine.UI.Layouts;
using Kestrelby.Engine.UI.Routing;
using Kestrelby.Engine.UI.Slabs;

namespace Kestrelby.Engine.UI;

/// <summary>A game's enabled canvases and layouts, and the two turns that they get in a frame.</summary>
internal sealed class UiSystem
{
    public List<Canvas> Canvases { get; } = [];
    public List<UiLayout> Layouts { get; } = [];
    public PointerRouter Router { get; } = new();
    public SlabPictures Slabs { get; } = new();

    /// <summary>The text field that has the keyboard.</summary>
    public UiTextInput? Focused { get; set; }

    internal List<UiModal> Modals { get; } = [];

    public void TakeInput(InputQueue input)
    {
        input.BeginFrame();
        // Read before the field acts, so that the key which ends the typing does not reach the game either.
        input.IsTyping = Focused is not null;
        Router.Route(input, HitTest(input.Position));
        if (Focused is { } field)
            Log.Guard(field, static typing => typing.TakeKeys(Runtime.Current.Input));
    }

    public void LayOut()
    {
        foreach (var canvas in Canvases)
            canvas.FitToView();
        UiLayout.Run(Layouts, force: false);
    }

    /// <summary>The foremost object that catches the pointer at a screen point.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        if (!Screen.Area.Contains(point))
            return null;

        (Canvas Canvas, SceneObject Hit)? front = null;
        foreach (var canvas in Canvases)
        {
            if (!canvas.SortsItself || !canvas.IsShown || front?.Canvas.DrawOrder.CompareTo(canvas.DrawOrder) > 0)
                continue;

            // A camera with bars beside its view shows nothing of its canvases there, so nothing there can be pressed.
            if (canvas.Root.ViewCamera is { } camera && !camera.ScreenArea.Contains(point))
                continue;
            if (CanvasWalk.Hit(canvas, point) is { } hit)
                front = (canvas, hit);
        }

        return front?.Hit;
    }
}
