namespace Kestrelby.Engine.Scenes;

/// <summary>One behaviour or property of a scene object.</summary>
public abstract class SceneComponent : SceneEntity
{
    private bool created;

    /// <summary>A disabled component gets no frame steps; its frame tasks go on.</summary>
    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HadFirstFrame { get; private set; }

    internal int TimesEnabled { get; private set; }

    /// <summary>Rises whenever the running frame tasks must die.</summary>
    internal int TaskGeneration { get; private set; }

    /// <summary>The step lists that hold this component at present.</summary>
    internal StepKinds Listed { get; set; }

    /// <summary>Starts a frame task, which runs to its first wait now and dies when this object is deactivated.</summary>
    public FrameTask Run(IEnumerator<Wait> steps) => Runtime.Current.Tasks.Start(this, steps);

    public void StopAllTasks() => TaskGeneration++;

    /// <summary>Calls later, even if the object is deactivated meanwhile, unless it is destroyed.</summary>
    public void CallAfter(float seconds, Action action) => Runtime.Current.DelayedCalls.Add(this, action, seconds, null);

    /// <inheritdoc cref="CallAfter"/>
    public void CallEvery(float seconds, Action action, float firstAfter) =>
        Runtime.Current.DelayedCalls.Add(this, action, firstAfter, seconds);

    /// <summary>Cancels this component's delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => Runtime.Current.DelayedCalls.Cancel(this, action);

    public override string ToString() => $"{GetType().Name} on {Owner}";

    internal void AttachTo(SceneObject owner) => Owner = owner;

    /// <summary>Fires whatever life-cycle steps are due. Any of them may switch things again, hence no state is assumed.</summary>
    internal void Refresh()
    {
        if (!created && Owner.ActiveInHierarchy && !IsDoomed)
        {
            created = true;
            Log.Guard(this, static component => component.OnCreated());
        }

        var shouldRun = created && Enabled && Owner.ActiveInHierarchy && !IsDoomed;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            TimesEnabled++;
            Runtime.Current.Steps.Add(this);
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
            Log.Guard(this, static component => component.OnDisabled());
    }

    internal void MarkDoomed()
    {
        IsDoomed = true;
        StopAllTasks();
    }

    internal void RaiseFirstFrame()
    {
        HadFirstFrame = true;
        OnFirstFrame();
    }

    internal void RaiseFixedTick() => OnFixedTick();

    internal void RaiseFrame() => OnFrame();

    internal void RaiseAfterFrame() => OnAfterFrame();

    internal void RaiseAppPaused(bool paused) => OnAppPaused(paused);

    internal void RaiseAppFocus(bool focused) => OnAppFocus(focused);

    internal void RaiseAppQuit() => OnAppQuit();

    internal void RaiseDestroyed()
    {
        if (!created)
            return;

        created = false;
        Log.Guard(this, static component => component.OnDestroyed());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal sealed override void FinishDestruction()
    {
        RaiseDestroyed();
        MarkDestroyed();
        Owner.Detach(this);
    }

    private protected sealed override void Doom()
    {
        MarkDoomed();
        Refresh();
    }

    /// <summary>Once, when the object is first active, enabled or not. Authored fields are set by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>, when everything loaded with it has been created.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedTick() { }

    protected virtual void OnFrame() { }

    /// <summary>Each frame, after frame tasks, tweens and animators.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>At the end of the frame in which it was destroyed, if it was ever created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised, or restored.</summary>
    protected virtual void OnAppPaused(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }
}
