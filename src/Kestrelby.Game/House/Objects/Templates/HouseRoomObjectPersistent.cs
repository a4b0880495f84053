/*
 * Loads the templates of the prefab components beside it when enabled and unloads them when
 * disabled, so they do not depend on which look is active.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>A part of a room object that all its looks share.</summary>
public sealed class HouseRoomObjectPersistent : SceneComponent
{
    private const float LoadPollSeconds = 1;

    private List<HouseRoomObjectPrefab> prefabs => field ??= GetComponents<HouseRoomObjectPrefab>();

    public bool prefabReady => prefabs.TrueForAll(prefab => prefab.Loaded);

    protected override void OnEnabled() => prefabs.ForEach(prefab => prefab.Load(null));

    protected override void OnDisabled() => prefabs.ForEach(prefab => prefab.Unload());

    public IEnumerator<Wait> Loading()
    {
        // Checked once a second, so the end can come up to a second late. Disabling unloads the
        // templates, and the second condition then ends the wait.
        while (!prefabReady && IsActiveAndEnabled)
            yield return Yielders.Get(LoadPollSeconds);
    }

    public void PlayDissolveAnimations() => prefabs.ForEach(prefab => prefab.PlayDissolveAnimations());
}
