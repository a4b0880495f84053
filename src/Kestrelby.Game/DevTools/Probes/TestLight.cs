/*
 * Replaces the renderer's mesh on the first frame with a triangle one unit wide and half a unit
 * high, whose indices run top, right, left.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>Builds a mesh of one triangle.</summary>
public sealed class TestLight : SceneComponent
{
    [Authored] public required ShapeRenderer meshFilter { get; init; }

    protected override void OnFirstFrame() => meshFilter.Mesh = new Mesh([new(-0.5f, 0), new(0.5f, 0), new(0, 0.5f)], [2, 1, 0]);
}
