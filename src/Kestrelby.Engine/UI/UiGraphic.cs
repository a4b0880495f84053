namespace Kestrelby.Engine.UI;

/// <summary>Something that a canvas draws in its object's rectangle; an object has at most one.</summary>
public abstract class UiGraphic : SceneComponent, IColored, ICheckable
{
    private Color? color;
    private bool ownsMaterial;

    [Authored] public Color Color { get => color ?? DefaultColor; set => color = value; }

    /// <summary>The material as given, which others may be using too.</summary>
    [Authored] public Material? Material { get; set => (field, ownsMaterial) = (value, false); }

    /// <summary>Whether the pointer stops here, however transparent it is.</summary>
    [Authored] public bool CatchesPointer { get; set; } = true;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>A copy of the material for this graphic alone, made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial)
                Material = Material?.Copy() ?? new Material();
            ownsMaterial = true;
            return Material!;
        }
    }

    public UiRect Rect => Owner.Rect ?? throw new InvalidOperationException($"{this} has no rect.");

    /// <summary>The button whose state this graphic shows.</summary>
    internal UiButton? Button { get; set; }

    /// <summary>How far down the children are drawn, so that a label sinks with a pressed face.</summary>
    internal virtual float ChildSink => 0;

    protected virtual Color DefaultColor => Color.White;

    public virtual IEnumerable<string> Check()
    {
        if (Owner.Rect is null)
            yield return $"{this} needs a rect";
        if (GetComponent<UiGraphic>() != this)
            yield return $"{Owner} has more than one graphic; give each an object of its own";
    }

    /// <summary>Draws in the object's own space, with <paramref name="color"/> already faded by the groups above.</summary>
    protected internal abstract void Draw(Painter painter, Rect area, Color color);
}
