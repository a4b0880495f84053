using System.Reflection;

namespace Kestrelby.Engine.Scenes;

/// <summary>A named place in a scene's tree that carries components. This file holds its components and its life.</summary>
public sealed partial class SceneObject : SceneEntity
{
    public const string DefaultLayer = "Default";

    /// <summary>Makes an active, empty object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, activeSelf: true) => Place(parent, Stage.ActiveScene);

    /// <summary>Makes an object that is in no scene yet, and so not active.</summary>
    internal SceneObject(string name, bool activeSelf)
    {
        Owner = this;
        Name = name;
        ActiveSelf = activeSelf;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>What cameras and rays choose by.</summary>
    public string Layer { get; set; } = DefaultLayer;

    public bool ActiveSelf { get; private set; }

    /// <summary>Whether this object and all above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The rectangle of a UI object; null on others.</summary>
    public UiRect? Rect { get; private set; }

    public IReadOnlyList<SceneComponent> Components => ComponentList;

    internal List<SceneComponent> ComponentList { get; } = [];

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Adds a component; <paramref name="setUp"/> runs before its creation step, as authored values would.</summary>
    public T AddComponent<T>(Action<T>? setUp = null)
        where T : SceneComponent
    {
        var component = (T)Attach(typeof(T));
        setUp?.Invoke(component);
        component.Refresh();
        return component;
    }

    public SceneComponent AddComponent(Type type)
    {
        var component = Attach(type);
        component.Refresh();
        return component;
    }

    /// <summary>Calls the public, parameterless method of that name on each component that has one.</summary>
    public void Send(string message)
    {
        foreach (var component in ComponentList.ToArray())
        {
            if (ActiveInHierarchy && component.GetType().GetMethod(message, []) is { IsStatic: false } method)
                Log.Guard(component, target => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal SceneComponent Attach(Type type)
    {
        var component = (SceneComponent)Activator.CreateInstance(type, nonPublic: true)!;
        component.AttachTo(this);
        ComponentList.Add(component);
        if (component is UiRect rect)
        {
            Rect = rect;
            MarkMoved();
        }

        return component;
    }

    internal void Detach(SceneComponent component)
    {
        ComponentList.Remove(component);
        if (component == Rect)
            Rect = null;
    }

    internal override void FinishDestruction()
    {
        if (IsDestroyed)
            return;

        foreach (var component in GetComponentsInChildren<SceneComponent>(includeInactive: true))
            component.RaiseDestroyed();
        Unlink();
        MarkDestroyed();
    }

    private protected override void Doom()
    {
        MarkDoomed();
        RefreshActivity();
    }

    private void MarkDoomed()
    {
        IsDoomed = true;
        ComponentList.ForEach(static component => component.MarkDoomed());
        ChildList.ForEach(static child => child.MarkDoomed());
    }

    private void MarkDestroyed()
    {
        IsDoomed = IsDestroyed = true;
        ComponentList.ForEach(static component => component.MarkDestroyed());
        ChildList.ForEach(static child => child.MarkDestroyed());
    }

    /// <summary>Switches the whole subtree first and fires its steps afterwards, so that each step sees the finished state.</summary>
    private void RefreshActivity()
    {
        var active = ActiveSelf && !IsDoomed && (Parent?.ActiveInHierarchy ?? scene is not null);
        if (active == ActiveInHierarchy)
            return;

        // One list serves every nested switch: each uses the stretch that it appended.
        var due = Runtime.Current.Scenes.ComponentsToRefresh;
        var first = due.Count;
        SwitchSubtree(active, due);
        for (int i = first, end = due.Count; i < end; i++)
            due[i].Refresh();
        due.RemoveRange(first, due.Count - first);
    }

    private void SwitchSubtree(bool active, List<SceneComponent> due)
    {
        ActiveInHierarchy = active;
        foreach (var component in ComponentList)
        {
            if (!active)
                component.StopAllTasks();
            due.Add(component);
        }

        foreach (var child in ChildList)
        {
            if (child.ActiveInHierarchy != (active && child.ActiveSelf && !child.IsDoomed))
                child.SwitchSubtree(active, due);
        }
    }
}
