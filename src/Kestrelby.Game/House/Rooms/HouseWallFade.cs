using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Rooms;

/// <summary>Shrinks a wall out of the way as something comes near it.</summary>
public sealed class HouseWallFade : SceneComponent
{
    private const float WholeFrom = 8;
    private const float GoneAt = 4;
    private const float ShrinkSpan = 5;

    public void ApplyAlpha(float distance) => SetAlpha(distance < WholeFrom ? (distance - GoneAt) / ShrinkSpan : 1);

    public void SetAlpha(float alpha) => Owner.LocalScale = new Vector3(alpha);
}
