using Kestrelby.Engine.Figures;

namespace Kestrelby.Engine.Graphics;

/// <summary>How a thing is coloured and blended: a file in <c>materials/</c>, or written in place.</summary>
public sealed class Material : IAsset<Material>, IAuthoredValue<Material>
{
    public static AssetKind Kind { get; } = new("materials", ".yaml");

    public string Name { get; private set; } = "";

    /// <summary>Multiplies the colour of whatever is drawn.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Shown by a renderer in place of its own sprite.</summary>
    [Authored] public Sprite? Texture { get; set; }

    /// <summary>Shown by a figure renderer in place of its own solids.</summary>
    [Authored] public Figure? Figure { get; set; }

    [Authored] public Blend Blend { get; set; }

    /// <summary>From 0, whole, to 1, gone.</summary>
    [Authored] public float Dissolve { get; set; }

    /// <summary>Which way the picture spreads as <see cref="Dissolve"/> falls; with none, it returns in patches.</summary>
    [Authored] public Vector2 DissolveSweep { get; set; }

    /// <summary>Turns the effect round: whole at 1 and gone at 0, as an old covering that a new one pushes away.</summary>
    [Authored] public bool DissolvesAway { get; set; }

    [Authored] public float Greyscale { get; set; }
    [Authored] public float Sepia { get; set; }
    [Authored] public float Pixelate { get; set; }

    internal bool IsGone => DissolvesAway ? Dissolve <= 0 : Dissolve >= 1;

    internal bool IsWhole => DissolvesAway ? Dissolve >= 1 : Dissolve <= 0;

    public static Material Load(AssetFile file)
    {
        var material = file.ReadAs<Material>();
        material.Name = file.Name;
        return material;
    }

    public static Material Read(ContentNode node, ContentReader reader) => reader.ReadFields<Material>(node);

    public Material Copy() => (Material)MemberwiseClone();

    /// <summary>Sets an effect's strength by its shader name; an unknown name is harmless.</summary>
    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case "_DissolveAmount":
                Dissolve = value;
                break;
            case "_GreyscaleIntensity":
                Greyscale = value;
                break;
            case "_SepiaIntensity":
                Sepia = value;
                break;
            case "_PixelizeIntensity":
                Pixelate = value;
                break;
        }
    }

    public override string ToString() => Name;

    internal static Color Tinted(Color color, Material? material) => material is null ? color : color * material.Color;
}

/// <summary>How new colour combines with what is already there.</summary>
public enum Blend
{
    Normal,
    Additive,
    Multiply,
}
