namespace Kestrelby.Engine.Bundles;

/// <summary>The load of a scene, from a bundle or built in, which its caller can hold back before it appears.</summary>
public sealed class SceneRequest : Operation
{
    /// <summary>The progress of a load that lacks only its activation.</summary>
    public const float Ready = 0.9f;

    private readonly Func<SceneChange> start;
    private SceneChange? change;

    public SceneRequest(string name, LoadMode mode, bool allowActivation = true, AssetSource? source = null)
    {
        start = () => Stage.Load(name, mode, source);
        AllowActivation(allowActivation);
    }

    public override bool IsDone => change is { IsDone: true };

    public float Progress => IsDone ? 1 : Ready;

    /// <summary>Null until done, and when the scene is missing or broken.</summary>
    public Scene? Scene => change?.Scene;

    public void AllowActivation(bool allow)
    {
        if (allow)
            change ??= start();
    }
}
