/*
 * Loads single assets from bundles and hands each one to a callback, which gets null when the load
 * yields nothing. The void methods run the matching coroutine on the loader's singleton, while the
 * coroutine forms serve callers that wait in a task of their own. Sprite, material and template
 * loads are thin layers over LoadAssetCoroutine, which settles the bundle name, starts the
 * manager's operation, waits for it through RunOp and unpacks the result.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation.Bundles;

// The loads of single assets. Each leaves its bundle referenced until someone calls UnloadAssetBundle.
public sealed partial class AssetBundleLoader
{
    public static void LoadSprite(string bundleName, string assetName, bool useActiveVariant, Action<Sprite?>? onLoadComplete) =>
        LoadSprite(bundleName, assetName, useActiveVariant, Sprite.CentrePivot, onLoadComplete);

    public static void LoadSprite(
        string bundleName, string assetName, bool useActiveVariant, Vector2 pivot, Action<Sprite?>? onLoadComplete) =>
        Instance.Run(LoadSpriteCoroutine(bundleName, assetName, useActiveVariant, pivot, onLoadComplete));

    public static IEnumerator<Wait> LoadSpriteCoroutine(
        string bundleName, string assetName, bool useActiveVariant, Vector2 pivot, Action<Sprite?>? onLoadComplete) =>
        LoadAssetCoroutine<Sprite>(bundleName, assetName, useActiveVariant, picture =>
        {
            // A missing sprite is logged, but the callback still runs with null, so a caller that
            // waits for it can go on.
            if (picture is null)
                Log.Error($"Sprite {assetName} could not be found in {bundleName}");
            onLoadComplete?.Invoke(picture?.WithPivot(pivot));
        });

    public static void LoadMaterial(
        string bundleName, string assetName, bool useActiveVariant, Action<Material?>? onLoadComplete) =>
        Instance.Run(LoadMaterialCoroutine(bundleName, assetName, useActiveVariant, onLoadComplete));

    /// <summary>
    /// The asset type is inferred from the callback, here Material, and becomes the type that the
    /// manager is asked for.
    /// </summary>
    public static IEnumerator<Wait> LoadMaterialCoroutine(
        string bundleName, string assetName, bool useActiveVariant, Action<Material?>? onLoadComplete) =>
        LoadAssetCoroutine(bundleName, assetName, useActiveVariant, onLoadComplete);

    public static void LoadGameObject(
        string bundleName, string assetName, bool useActiveVariant, Action<Template?>? onLoadComplete) =>
        Instance.Run(LoadGameObjectCoroutine(bundleName, assetName, useActiveVariant, onLoadComplete));

    public static IEnumerator<Wait> LoadGameObjectCoroutine(
        string bundleName, string assetName, bool useActiveVariant, Action<Template?>? onLoadComplete) =>
        LoadAssetCoroutine(bundleName, assetName, useActiveVariant, onLoadComplete);

    public static void LoadAsset<T>(
        string bundleName, string assetName, bool useActiveVariant, Action<T?>? onLoadComplete,
        Action<float>? onProgressUpdated = null)
        where T : class =>
        Instance.Run(LoadAssetCoroutine(bundleName, assetName, useActiveVariant, onLoadComplete, onProgressUpdated));

    /// <summary>For a component type, answers with that component of the template's prototype.</summary>
    public static IEnumerator<Wait> LoadAssetCoroutine<T>(
        string bundleName, string assetName, bool useActiveVariant, Action<T?>? onLoadComplete,
        Action<float>? onProgressUpdated = null)
        where T : class
    {
        // With the active variants "hd" and "sd", a request for "props" becomes one for
        // "props.hd"; with no variants the name stays as it is. The manager sees only the suffixed
        // name, so that is also the name to release.
        if (useActiveVariant && AssetBundleManager.ActiveVariants is [var preferred, ..])
            bundleName += "." + preferred;
        var isComponent = typeof(T).IsAssignableTo(typeof(SceneComponent));
        // A component is not requested by its own type: the template that carries it is loaded,
        // and the component is then read from its prototype.
        var operation = AssetBundleManager.LoadAssetAsync(bundleName, assetName, isComponent ? typeof(Template) : typeof(T));
        yield return Wait.For(RunOp(GetOpName("loadasset", bundleName, assetName), operation, onProgressUpdated));
        var asset = isComponent ? operation.GetAsset<Template>()?.Prototype.GetComponent<T>() : operation.GetAsset<T>();
        onLoadComplete?.Invoke(asset);
    }
}
