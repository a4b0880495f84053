using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>What a sprite's paint does to its picture, which the sprites of one run share: opacity, blending and tint.</summary>
internal readonly record struct SpriteLook(byte Alpha, SKBlendMode Blend, SKColorFilter? Filter);
