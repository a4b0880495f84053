namespace Kestrelby.Engine.Animation;

/// <summary>A component whose opacity tweens and clips can change.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>A component whose colour, and so its opacity, tweens and clips can change.</summary>
public interface IColored : IFadeable
{
    Color Color { get; set; }

    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
