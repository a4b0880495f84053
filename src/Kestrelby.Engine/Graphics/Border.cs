namespace Kestrelby.Engine.Graphics;

/// <summary>The rim of a nine-slice sprite that keeps its size when the middle stretches, in the sprite's pixels.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top);
