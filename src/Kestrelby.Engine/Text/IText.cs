namespace Kestrelby.Engine.Text;

/// <summary>A text on a canvas or in the world, for code that serves both.</summary>
public interface IText
{
    SceneObject Owner { get; }

    /// <summary>May hold <see cref="RichText"/> markup.</summary>
    string Text { get; set; }

    Color Color { get; set; }

    /// <summary>How many characters show; the rest keep their room.</summary>
    int VisibleCharacters { get; set; }

    /// <summary>The number of characters without markup, blanks included.</summary>
    int CharacterCount { get; }

    /// <summary>True when the text does not fit its box even at its smallest size.</summary>
    bool Overflows { get; }

    /// <summary>Whether another text would overflow the authored box. A box that a layout sizes is given the benefit.</summary>
    bool WouldOverflow(string other);

    /// <summary>The room that the text needs at its full size when lines may be this wide.</summary>
    Vector2 PreferredSize(float width = float.PositiveInfinity);
}
