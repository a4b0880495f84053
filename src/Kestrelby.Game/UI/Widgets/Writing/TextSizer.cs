/*
 * Compares the text, the rect's size and the controlled axes with the last fit on each frame, and
 * fits again when one differs. Nothing happens before the first Refresh.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Writing;

/// <summary>Fits its rect to a text, from the first <see cref="Refresh"/> on.</summary>
public class TextSizer : SceneComponent
{
    private (string Text, Vector2 Size, Mode Axes)? last;
    private bool following;

    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = Horizontal | Vertical,
    }

    [Authored] public UiText? Text { get; set; }
    [Authored] public bool ResizeTextObject { get; set; } = true;
    [Authored] public Vector2 Padding { get; set; }
    [Authored] public Vector2 MaxSize { get; set; } = new(1000, float.PositiveInfinity);
    [Authored] public Vector2 MinSize { get; set; }
    [Authored] public Mode ControlAxes { get; set; } = Mode.Both;

    /// <summary>
    /// On an axis that is not controlled, both limits equal the room there, so the clamp yields the
    /// present size.
    /// </summary>
    public virtual float MinX => Controls(Mode.Horizontal) ? MinSize.X : Room.X;

    public virtual float MinY => Controls(Mode.Vertical) ? MinSize.Y : Room.Y;

    public virtual float MaxX => Controls(Mode.Horizontal) ? MaxSize.X : Room.X;

    public virtual float MaxY => Controls(Mode.Vertical) ? MaxSize.Y : Room.Y;

    private UiRect Rect => RequireComponent<UiRect>();

    private Vector2 Room => Rect.Size - Padding;

    protected override void OnFrame()
    {
        // New padding or limits alone are not noticed here; they need a Refresh.
        if (!following || !Text.Exists() || last == (Text.Text, Rect.Size, ControlAxes))
            return;

        // A preferred width of 30 with a minimum of 50 and padding of 20 gives 70, as padding is
        // added after the clamp.
        var size = Vector2.Clamp(Text.PreferredSize(MaxX), new(MinX, MinY), new(MaxX, MaxY)) + Padding;
        Resize(Rect, size);
        if (ResizeTextObject)
            Resize(Text.Rect, size);
        // Read back after resizing, or the fit itself would look like a change.
        last = (Text.Text, Rect.Size, ControlAxes);
    }

    /// <summary>
    /// Forgetting the last fit makes the next frame fit again even if nothing has changed.
    /// </summary>
    public virtual void Refresh() => (following, last) = (true, null);

    private bool Controls(Mode axis) => (ControlAxes & axis) != 0;

    private void Resize(UiRect rect, Vector2 size)
    {
        if (Controls(Mode.Horizontal))
            rect.Width = size.X;
        if (Controls(Mode.Vertical))
            rect.Height = size.Y;
    }
}
