namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>Makes a scene's bundle and its dependencies present without loading the scene, and reads their files ahead.</summary>
public sealed class AssetBundleCacheLevelOperation(string assetBundleName, string levelName)
    : AssetBundleLoadOperation(assetBundleName)
{
    private bool done;

    public string m_LevelName { get; } = levelName;

    protected override bool HasStarted => done;

    protected override bool IsFinished => done;

    protected override void Start(Bundle bundle)
    {
        bundle.ReadAhead();
        done = true;
    }
}
