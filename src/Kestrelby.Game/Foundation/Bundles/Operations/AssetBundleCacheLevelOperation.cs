using Kestrelby.Engine.Bundles;

namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>
/// Makes a scene's bundle and its dependencies present without loading the scene, reads their files ahead and builds the
/// scene's objects unseen, so that its load finds them ready.
/// </summary>
public sealed class AssetBundleCacheLevelOperation(string assetBundleName, string levelName)
    : AssetBundleLoadOperation(assetBundleName)
{
    private bool done;

    public string m_LevelName { get; } = levelName;

    protected override bool HasStarted => done;

    protected override bool IsFinished => done;

    protected override void Start(Bundle bundle)
    {
        bundle.ReadAhead(m_LevelName);
        done = true;
    }
}
