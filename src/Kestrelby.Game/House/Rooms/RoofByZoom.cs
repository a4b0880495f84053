using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Rooms;

/// <summary>Lifts the roof as the camera comes close, and puts it back as it draws away.</summary>
public sealed class RoofByZoom : SceneComponent
{
    private bool wasFar;

    [Authored] public required Camera Camera { get; init; }

    /// <summary>The camera's sizes at which it changes; the gap keeps it from flickering.</summary>
    [Authored] public float LiftsBelow { get; init; } = 8;

    /// <inheritdoc cref="LiftsBelow"/>
    [Authored] public float ReturnsAbove { get; init; } = 8.6f;

    // Only on crossing, so that a story may set the roof too.
    protected override void OnFrame()
    {
        var isFar = Camera.OrthographicSize > (wasFar ? LiftsBelow : ReturnsAbove);
        if (isFar != wasFar)
            RequireComponent<HouseRoofController>().ChangeRoof(isFar, withFading: true);
        wasFar = isFar;
    }
}
