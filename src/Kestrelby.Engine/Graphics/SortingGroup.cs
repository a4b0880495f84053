namespace Kestrelby.Engine.Graphics;

/// <summary>Sorts the renderers below it among themselves and draws them as one, so that nothing comes between them.</summary>
public sealed class SortingGroup : SceneComponent
{
    [Authored] public int SortingLayer { get; set; }
    [Authored] public int SortingOrder { get; set; }

    internal DrawList Members { get; } = new();

    internal long Serial { get; set; }

    /// <summary>The sorting group above it that it was last found in.</summary>
    internal GroupLookup GroupAbove;

    protected override void OnEnabled() => Runtime.Current.Drawing.Add(this);

    protected override void OnDisabled() => Runtime.Current.Drawing.Remove(this);
}
