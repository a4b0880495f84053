namespace Kestrelby.Engine.UI;

/// <summary>A control in the world, pressed through a ray of its own, that <see cref="UiProbe"/> should list too.</summary>
public interface IWorldTarget
{
    /// <summary>Where on the screen a press would reach it now, if anywhere.</summary>
    Vector2? PressPoint { get; }
}
