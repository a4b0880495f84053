/*
 * Makes a look the one in view. activateVariant waits for the look's templates, then applies the
 * dissolve, the texture, the hidden templates and the extra parts, and puts the sibling looks away
 * last; simpleActivateVariant just shows the parts and puts the siblings away. IsSuperseded is
 * asked again after the waits, because another look may have been chosen meanwhile. The look's
 * object must be turned on before either is called, since an inactive look counts as superseded.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Objects.Templates;

namespace Kestrelby.Game.House.Objects.Looks;

// Becoming the shown look: waiting for the templates, showing the extra parts and putting the other looks away.
public sealed partial class HouseRoomObjectVariant
{
    [Authored] public bool textureSwap { get; init; }
    [Authored] public Material? targetMaterial { get; init; }
    [Authored] public Sprite? targetTexture { get; init; }

    /// <summary>
    /// Decides whether this look shows its SpecifiedGameObjects. They are hidden in either case
    /// when another look puts this one away.
    /// </summary>
    [Authored] public bool objectSwap { get; init; }

    /// <summary>Parts that are shown with this look and hidden with the others.</summary>
    [Authored] public SceneObject?[] SpecifiedGameObjects { get; init; } = [];

    /// <summary>Templates that this look hides for good.</summary>
    [Authored] public HouseRoomObjectPrefab[] prefabsToInactivate { get; init; } = [];

    /// <summary>
    /// When clear, the sibling looks stay in view beside this one.
    /// </summary>
    [Authored] public bool inactivateOther { get; init; } = true;
    [Authored] public bool usefading { get; init; }
    /// <summary>
    /// Also the delay before a fading part is turned off, so a different value for one of the two
    /// would cut the fade short or leave an unseen part active.
    /// </summary>
    [Authored] public float FadingSpeed { get; init; } = 0.4f;

    // A look that loads slowly must not put away the one that was chosen after it.
    private bool IsSuperseded => (int)HouseRoomObject.SelectedType != Id || !Owner.ActiveInHierarchy;

    /// <summary>
    /// Variants on the room object's other children; a child without one adds nothing.
    /// </summary>
    private List<HouseRoomObjectVariant> Siblings =>
        [.. HouseRoomObject.Owner.Children.Except([Owner]).SelectMany(child => child.GetComponents<HouseRoomObjectVariant>())];

    public static IEnumerator<Wait> FadeOutPrefabs(IEnumerable<HouseRoomObjectPrefab> components, bool simultaneous)
    {
        // ToList starts the fades together, beginning with the shortest fadeTime; a lazy query
        // would start none. With simultaneous set the method ends while they still run, and
        // otherwise the loop waits for the slowest.
        var fades = components.OrderBy(prefab => prefab.fadeTime).Select(prefab => prefab.FadePrefab(1, 0, null)).ToList();
        while (!simultaneous && fades.Exists(fade => fade is { IsDone: false }))
            yield return Wait.NextFrame;
    }

    public void ActivateVariant(int clearMemory) =>
        Run(activateVariant(clearMemory, fadingOn: true, firstAnimation: false, null));

    /// <summary>Hiding a look already frees its templates, so <paramref name="clearMemory"/> changes nothing.</summary>
    public IEnumerator<Wait> activateVariant(int clearMemory, bool fadingOn, bool firstAnimation, Action? loadedCallback)
    {
        yield return Wait.For(TemplatesArriving());
        if (!IsSuperseded)
        {
            if (firstAnimation)
                PlayDissolveAnimations();
            // Set on the material itself, so whatever else is drawn with that material changes
            // too.
            if (textureSwap && targetMaterial is not null)
                targetMaterial.Texture = targetTexture;
            TryToFlagPrefabs();
            ShowParts(fadingOn && usefading);
            yield return Wait.For(PutOthersAway(fadingOn));
        }

        // Called for a superseded look as well, so it tells that the activation has ended and not
        // that the look is in view.
        loadedCallback?.Invoke();
    }

    public IEnumerator<Wait> simpleActivateVariant()
    {
        yield return Wait.For(TemplatesArriving());
        if (IsSuperseded)
            yield break;

        ShowParts(fading: false);
        yield return Wait.For(PutOthersAway(fadingOn: false));
    }

    public void TryToFlagPrefabs() => Array.ForEach(prefabsToInactivate, prefab => prefab.FlagAsHidden());

    public void PlayDissolveAnimations()
    {
        foreach (var prefab in prefabs)
            prefab.PlayDissolveAnimations();
        foreach (var part in HouseRoomObject.persistentObjects)
            part.PlayDissolveAnimations();
    }

    internal void FadeIn(bool withFading)
    {
        if (GetComponent<AlphaScript>() is not { } fader)
            return;
        // Without a fade the alpha is set to 1, or an earlier fade could leave the look partly
        // transparent.
        if (withFading && usefading)
            fader.Animate(0, 1, FadingSpeed);
        else
            fader.alpha = 1;
    }

    private IEnumerator<Wait> TemplatesArriving()
    {
        // A look without templates has nothing to play, so the flag is dropped here and does not
        // pass to a look chosen later.
        if (prefabs.Count == 0)
            playFirstAnimation = false;
        // Ends too when another look is chosen, so callers must test IsSuperseded before they
        // change anything.
        while (!prefabReady && !IsSuperseded)
            yield return Wait.NextFrame;
    }

    private void ShowParts(bool fading)
    {
        foreach (var part in objectSwap ? SpecifiedGameObjects : [])
        {
            // A missing part is logged and skipped, so that the rest are still shown.
            if (!part.Exists())
            {
                Log.Error($"Specified gameObject is null: {HouseRoomObject.Owner.Name}");
                continue;
            }

            part.SetActive(true);
            if (fading)
                part.GetComponent<AlphaScript>()?.Animate(0, 1, FadingSpeed);
        }
    }

    private IEnumerator<Wait> PutOthersAway(bool fadingOn)
    {
        foreach (var other in inactivateOther ? Siblings : [])
        {
            // A look with a fader and no extra parts is turned off at once, without a fade of its
            // templates.
            var vanishes = other.usefading && other.SpecifiedGameObjects is [] && other.GetComponent<AlphaScript>() is not null;
            // Under enterType the fades are waited out before the other look is turned off.
            // Otherwise they are merely started.
            if (fadingOn && !vanishes)
                yield return Wait.For(FadeOutPrefabs(other.prefabs, simultaneous: !HouseRoomObject.enterType));
            // Another look may have been chosen during the fades. Going on would hide that one, as
            // it is among the siblings.
            if (IsSuperseded)
                yield break;

            // OfType leaves out the empty entries of the array.
            foreach (var part in other.SpecifiedGameObjects.OfType<SceneObject>())
                HidePart(part, fadingOn && other.usefading);
            other.Owner.SetActive(false);
        }
    }

    private void HidePart(SceneObject part, bool fading)
    {
        if (fading && part.GetComponent<AlphaScript>() is { } fader)
        {
            // Stops a fade-in that may still be running, which would otherwise work against the
            // fade-out. The delayed hiding runs on this look, as the other one is turned off right
            // after.
            fader.StopAllTasks();
            fader.Animate(1, 0, FadingSpeed);
            Run(Progression.SetInactiveAfterTime(part, FadingSpeed));
        }
        else
            part.SetActive(false);
    }
}
