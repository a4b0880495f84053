using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>Loads a scene as soon as its bundle is present.</summary>
public sealed class AssetBundleLoadLevelOperation(string assetBundleName, string levelName, bool isAdditive, bool allowActivation)
    : AssetBundleLoadOperation(assetBundleName)
{
    private readonly string m_LevelName = levelName;
    private readonly bool m_IsAdditive = isAdditive;
    private bool m_AllowSceneActivation = allowActivation;
    private SceneRequest? m_Request;

    /// <summary>Null until done, and when the bundle or the scene could not be loaded.</summary>
    public Scene? Scene => m_Request?.Scene;

    protected override bool HasStarted => m_Request is not null;

    protected override bool IsFinished => m_Request is { IsDone: true };

    public override float GetProgress() => m_Request?.Progress ?? 0;

    public override void AllowSceneActivation(bool allow)
    {
        m_AllowSceneActivation = allow;
        m_Request?.AllowActivation(allow);
    }

    protected override void Start(Bundle bundle) =>
        m_Request = bundle.LoadScene(m_LevelName, m_IsAdditive ? LoadMode.Additive : LoadMode.Single, m_AllowSceneActivation);
}
