namespace Kestrelby.Engine.UI.Layouts;

/// <summary>Keeps its rectangle at the size that its text or layout group prefers.</summary>
public sealed class UiSizeFitter : UiLayout
{
    [Authored] public Axes Fit { get; set; } = Axes.Height;

    private protected override void Apply(UiRect rect, int axis, bool force)
    {
        if (Fit.Includes(axis))
            Resize(rect, axis, Preferred(rect, axis));
    }
}
