using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Runs the stand-ins' frame tasks and places their screens, so that both outlive every scene.</summary>
public sealed class StandInHost : MonoPersistentSingleton<StandInHost>
{
    public static void Start(IEnumerator<Wait> steps) => Instance.Run(steps);

    public static T Place<T>(string template)
        where T : SceneComponent => Assets.Load<Template>($"stand-ins/{template}").Instantiate(Instance.Owner).GetComponent<T>()!;
}
