/*
 * Turns a loaded bundle into an asset request: the inherited Update calls Start once the bundle is
 * present, and the request then decides when the operation is finished.
 */
using Kestrelby.Engine.Bundles;

namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>Loads one asset as soon as its bundle is present.</summary>
public class AssetBundleLoadAssetOperationFull(string assetBundleName, string assetName, Type type, bool loadSubAssets)
    : AssetBundleLoadAssetOperation(assetBundleName)
{
    private readonly string m_AssetName = assetName;
    private readonly Type m_Type = type;
    private readonly bool m_loadSubAssets = loadSubAssets;
    private AssetRequest? m_Request;

    protected override bool HasStarted => m_Request is not null;

    protected override bool IsFinished => m_Request is { IsDone: true };

    /// <summary>
    /// A failed cast gives null, just as an unfinished request does, so check IsDone to tell them
    /// apart.
    /// </summary>
    public override T? GetAsset<T>() where T : class => m_Request is { IsDone: true } ? m_Request.Asset as T : null;

    /// <summary>
    /// Entries of another type are left out.
    /// </summary>
    public override T[]? GetAllAsset<T>() => m_Request is { IsDone: true } ? [.. m_Request.AllAssets.OfType<T>()] : null;

    protected override void Start(Bundle bundle) => m_Request = bundle.LoadAsset(m_AssetName, m_Type, m_loadSubAssets);
}
