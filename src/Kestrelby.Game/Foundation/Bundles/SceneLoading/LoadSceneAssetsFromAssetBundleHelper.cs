/*
 * Loads the listed templates one after another and places a copy of each under the parent, keeping
 * the copies in loadedGO for Unload. Loading starts on creation if loadOnAwake is set, or else
 * through Load.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation.Bundles.SceneLoading;

/// <summary>Places a list of templates from bundles under a parent.</summary>
public sealed class LoadSceneAssetsFromAssetBundleHelper : SceneComponent
{
    [Authored] public List<AssetbundleChooser> assets = [];
    [Authored] public SceneObject? parent;
    [Authored] public bool loadOnAwake;

    public List<SceneObject> loadedGO { get; } = [];

    protected override void OnCreated()
    {
        if (loadOnAwake)
            Load();
    }

    public void Load(Action? callback = null) => Run(LoadInOrder(callback));

    public void Unload()
    {
        // A copy may already have been destroyed elsewhere, hence the check.
        foreach (var placed in loadedGO)
            placed.IfExists()?.Destroy();
    }

    private IEnumerator<Wait> LoadInOrder(Action? callback)
    {
        foreach (var entry in assets)
        {
            // Waiting here keeps the copies in list order, since the next load starts only after
            // this one ends.
            if (entry.GetAssetType() == typeof(Template))
                yield return Wait.For(LoadAndPlace(entry));
            else
                Log.Warning($"Only object templates are supported, and {entry.fullPath} is a {entry.assetTypeAsString}.");
        }

        // Runs after the last entry even if some were skipped or gave no template.
        callback?.Invoke();
    }

    private IEnumerator<Wait> LoadAndPlace(AssetbundleChooser entry) =>
        AssetBundleLoader.LoadGameObjectCoroutine(entry.assetbudlePath, entry.assetName, useActiveVariant: false, template =>
        {
            if (template is not null)
                loadedGO.Add(template.Instantiate(parent.IfExists()));
        });
}
