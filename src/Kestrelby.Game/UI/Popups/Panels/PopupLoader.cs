/*
 * Loads a scene additively, moves its panel under the given parent and unloads the rest. Load
 * makes a temporary object to run the coroutines, and that object destroys itself when the fetch
 * ends, whether or not a panel came out. Touches are shut off in LoadScene and return in
 * OnDestroyed. The callback runs only for a panel that has been added to currentPopups and
 * activated.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Popups.Panels;

/// <summary>Fetches a panel out of its scene, and takes no touches meanwhile.</summary>
public sealed class PopupLoader : SceneComponent
{
    private const float SettleSeconds = 0.1f;

    private Action<SceneObject>? callback;

    [Authored] public SceneObject? parent { get; set; }
    [Authored] public string SceneToLoad { get; set; } = "";

    // Here, so that a failed or interrupted load opens the gate too.
    protected override void OnDestroyed() => RaycastHandler.FORCED_CAN_CLICK = true;

    public static void Load(SceneObject parent, string popup, Action<SceneObject>? callback = null) =>
        new SceneObject("PopupLoader: " + popup)
            .AddComponent<PopupLoader>(loader => (loader.SceneToLoad, loader.parent, loader.callback) = (popup, parent, callback))
            .LoadScene();

    public void LoadScene()
    {
        RaycastHandler.FORCED_CAN_CLICK = false;
        Run(LoadThenLeave());
    }

    private IEnumerator<Wait> LoadThenLeave()
    {
        yield return Run(FetchPanel());
        Owner.Destroy();
    }

    private IEnumerator<Wait> FetchPanel()
    {
        var load = Stage.Load(SceneToLoad, LoadMode.Additive);
        yield return load;
        if (load.Scene is not { } scene)
            yield break;

        // The scene must hold the panel as the first child of its first root. It has to move out
        // before the unload, which would take it along.
        var panel = scene.Roots[0].Children[0];
        panel.SetParent(parent, keepWorldPlacement: false);
        yield return Stage.Unload(scene);
        yield return Yielders.Get(SettleSeconds);
        // The panel may be destroyed during the unload or the wait, for example together with its
        // parent.
        if (!panel.Exists())
            yield break;

        PopupHandler.Instance.currentPopups.Add(panel);
        panel.SetActive(true);
        callback?.Invoke(panel);
    }
}
