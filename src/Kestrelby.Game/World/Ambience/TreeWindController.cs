using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Swings the wind to and fro, and the trees below it with it.</summary>
public sealed class TreeWindController : SceneComponent
{
    private List<TreeWindEffected> effected = [];
    private float from;
    private float target;
    private float elapsed;

    [Authored] public float windDirection { get; set; }

    /// <summary>Seconds a swing.</summary>
    [Authored] public float time { get; init; } = 2;

    [Authored] public float baseTarget { get; init; } = 1;

    protected override void OnFirstFrame()
    {
        // Out of season too, so that a tree that comes into season later sways with the rest.
        effected = GetComponentsInChildren<TreeWindEffected>(includeInactive: true);
        (from, target) = (windDirection, baseTarget);
    }

    protected override void OnFrame()
    {
        elapsed += Time.Delta;
        windDirection = Maths.SmoothStep(from, target, elapsed / time);
        foreach (var tree in effected)
        {
            if (tree.IsActiveAndEnabled)
                tree.UpdateState(windDirection);
        }
        if (elapsed >= time)
            (from, target, elapsed) = (target, -target, 0);
    }
}
