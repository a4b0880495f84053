namespace Kestrelby.Engine.Scenes;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene. Statics and persistent objects survive.</summary>
    Single,
    Additive,
}

/// <summary>A load or an unload, which happens at the start of the next frame.</summary>
public sealed class SceneChange : Operation
{
    private readonly Func<Scene?> change;
    private Action<Scene?>? onDone;
    private bool done;

    internal SceneChange(Func<Scene?> change) => this.change = change;

    public override bool IsDone => done;

    /// <summary>The scene loaded or unloaded; null until then, and when the change failed.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Calls back with <see cref="Scene"/> after the creation steps and before any first-frame step.</summary>
    public SceneChange Then(Action<Scene?> callback)
    {
        if (done)
            callback(Scene);
        else
            onDone += callback;
        return this;
    }

    internal void Apply()
    {
        try
        {
            Scene = change();
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }

        done = true;
        Log.Guard(Scene, onDone);
    }
}
