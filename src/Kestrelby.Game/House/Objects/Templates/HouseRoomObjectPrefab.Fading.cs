/*
 * Fades a prefab's instances by changing the alpha of their sprites over fadeTime. Reveal runs for
 * each newly placed instance and decides whether it fades in, waits for the look's appearance or
 * shows at once. FlagAsHidden and TryInactivatePrefab fade out first and remove the instances in
 * the callback, so FadePrefab must call back even when it has nothing to fade.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Objects.FirstShow;
using Kestrelby.Game.House.Objects.Looks;

namespace Kestrelby.Game.House.Objects.Templates;

// Fading the instances in as they arrive, and out before they go.
public sealed partial class HouseRoomObjectPrefab
{
    private const int SecondsToWaitForLoad = 5;
    private const float LoadPollSeconds = 1;

    [Authored] public bool fade { get; set; } = true;
    [Authored] public float fadeTime { get; init; } = 0.2f;

    /// <summary>The running fade; null when there was nothing to fade, and the callback came at once.</summary>
    public FrameTask? FadePrefab(float from, float to, Action? callback)
    {
        if (fade && instantiatedPrefabs.Count > 0 && Owner.ActiveInHierarchy)
            return Run(FadeSprites([.. instantiatedPrefabs.SelectMany(SpritesOf)], from, to, callback));

        callback?.Invoke();
        return null;
    }

    public void FlagAsHidden()
    {
        // Set before the check, so a load still under way places nothing more. When already
        // loaded, the second Load destroys the instances and, finding the flag hidden, brings in
        // no new ones, but still ends as Loaded.
        flag = Flag.Hidden;
        if (Loaded)
            FadePrefab(1, 0, () => Load(null));
    }

    public void TryInactivatePrefab() => TryInactivatePrefab(null);

    public void TryInactivatePrefab(Action? callback)
    {
        // An inactive object gets its callback at once, and nothing is unloaded here.
        if (Owner.ActiveInHierarchy)
            Run(InactivateOnceLoaded(callback));
        else
            callback?.Invoke();
    }

    // A rig's clip looks after its own sprites.
    private static List<SpriteRenderer> SpritesOf(SceneObject instance) =>
        instance.GetComponentsInChildren<SpriteRenderer>().FindAll(sprite => sprite.GetComponentInParent<RigObject>() is null);

    private IEnumerator<Wait> InactivateOnceLoaded(Action? callback)
    {
        // Polls at 0, 1, 2, 3 and 4 seconds, then goes on even if the load has not ended. The fade
        // then covers whatever has been placed, and Unload stops the rest.
        for (var waited = 0f; !Loaded && waited < SecondsToWaitForLoad; waited += LoadPollSeconds)
            yield return Yielders.Get(LoadPollSeconds);
        FadePrefab(1, 0, () =>
        {
            Unload();
            callback?.Invoke();
        });
    }

    private IEnumerator<Wait> FadeSprites(List<SpriteRenderer> sprites, float from, float to, Action? ended) =>
        Progression.Over(fadeTime, progress => sprites.ForEach(sprite => sprite.Alpha = Maths.Lerp(from, to, progress)), ended);

    private void Reveal(SceneObject instance, HouseRoomObject? roomObject)
    {
        // This turns fading off for the whole component, not just this instance, so later fades
        // out are skipped too until fade is set again.
        if (WorldManager.MetaGameManager.IsInitiating)
            fade = false;
        else if (roomObject.IfExists() is { HasAppearAnimation: true } appearing)
            LeaveToAppearAnimation(instance, appearing);
        else if (fade)
            Run(FadeSprites(SpritesOf(instance), 0, 1, null));
    }

    private void LeaveToAppearAnimation(SceneObject instance, HouseRoomObject roomObject)
    {
        // The look must sit on the same object as this component. Its sprites are made transparent
        // here so that they do not show before the look's Appear brings them in.
        if (GetComponent<HouseRoomObjectVariant>() is not { } look)
            Log.Error("HouseRoomObjectVariant not found!");
        else if (look.usefading || !roomObject.showSelectionPopup)
            SpritesOf(instance).ForEach(sprite => sprite.Color = Color.White.WithAlpha(0));
    }
}
