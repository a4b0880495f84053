namespace Kestrelby.Engine.Scenes;

public enum LoadMode
{
    /// <summary>Replaces every loaded scene. Statics and persistent objects survive.</summary>
    Single,
    Additive,
}

/// <summary>
/// A load or an unload, which happens at the start of the next frame, or of a later one when it is made ready in steps.
/// </summary>
public sealed class SceneChange : Operation
{
    private readonly Func<Scene?> change;
    private readonly Func<bool>? readying;
    private Action<Scene?>? onDone;
    private ContentException? failure;
    private bool done;

    /// <param name="readying">A step of the work before the change, once a frame until it answers true.</param>
    internal SceneChange(Func<Scene?> change, Func<bool>? readying = null)
    {
        this.change = change;
        this.readying = readying;
    }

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

    /// <summary>Takes one step of the readying; true when there is none left, or it failed and the change can only end.</summary>
    internal bool Ready()
    {
        if (readying is null || failure is not null)
            return true;

        try
        {
            return readying();
        }
        catch (ContentException exception)
        {
            failure = exception;
            return true;
        }
    }

    internal void Apply()
    {
        try
        {
            Scene = failure is null ? change() : throw failure;
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }

        done = true;
        Log.Guard(Scene, onDone);
    }
}
