namespace Kestrelby.Engine.Graphics;

/// <summary>An unseen shape that cuts the renderers whose <see cref="Masking"/> asks for it, within its sorting group.</summary>
public sealed class SpriteMask : SceneComponent
{
    [Authored] public Sprite? Sprite { get; set; }

    public Rect Bounds => (Sprite?.Area ?? default).Transformed(Owner.LocalToWorld);

    protected override void OnEnabled() => Runtime.Current.Drawing.Masks.Add(this);

    protected override void OnDisabled() => Runtime.Current.Drawing.Masks.Remove(this);

    internal void Draw(Painter painter)
    {
        if (Sprite is not null && painter.Place(Owner.LocalToWorld))
            painter.Draw(Sprite, Sprite.Area, Color.White);
    }
}

/// <summary>Where a renderer shows, with regard to the sprite masks.</summary>
public enum Masking
{
    None,
    Inside,
    Outside,
}
