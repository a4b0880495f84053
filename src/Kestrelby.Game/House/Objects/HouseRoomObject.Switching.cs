/*
 * Changes which child look of the object is shown. Select records the choice in SelectedType and
 * returns the look's variant, whose object is then turned on and whose own activation waits for
 * templates and puts the others away. switchToType adds the first-time animation, fading,
 * refreshed paths and an effect, while simpledSwitchToType and SwitchType do without these.
 * SelectedType is set before the look starts loading, so a slower look chosen earlier can tell
 * that it was overtaken.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.House.Objects;

// Showing another look.
public sealed partial class HouseRoomObject
{
    private const float RefreshSeconds = 1;

    [Authored] public bool ShouldBounce { get; init; } = true;
    [Authored] public bool CustomAppear { get; init; }
    [Authored] public CustomAppearType AppearType { get; init; }

    internal bool HasAppearAnimation => CustomAppear && AppearType != CustomAppearType.None;

    public void SetUpDefault(Action? loadedCallback = null)
    {
        // Two separate tasks, so the default look does not wait for the persistent parts to load.
        Run(CheckPersistentObjects());
        Run(ShowDefault(loadedCallback));
    }

    public IEnumerator<Wait> CheckPersistentObjects()
    {
        // Parts load one after another. The query is lazy, so each part is tested when its turn
        // comes, and one that has become active meanwhile is skipped.
        foreach (var part in persistentObjects.Where(part => part.Exists() && !part.Owner.ActiveInHierarchy))
        {
            part.Owner.SetActive(true);
            yield return Wait.For(part.Loading());
        }
    }

    /// <param name="clearMemory">1 for a choice that is final, and so may play the first-time animation.</param>
    /// <param name="fromManager">The house is being set up from saved progress.</param>
    /// <param name="selectedInObjectType">The chooser is only previewing the look.</param>
    public IEnumerator<Wait> switchToType(
        int type, int clearMemory, bool shouldBounce, bool withFading, bool fromManager = false,
        bool selectedInObjectType = false, bool forceUpdateNavMap = false)
    {
        // Once true it stays true, whatever later switches pass.
        HasSavedProgress |= fromManager;
        yield return Wait.For(CheckPersistentObjects());
        if (dummyObject)
            yield break;

        // Saved progress may name no look (0) or one without a variant, and both fall back to the
        // default look. SelectedType has to be 0 before ShowDefault, or the default look would
        // take itself for superseded and leave the others in view.
        if (fromManager && (type == 0 || VariantOnChild(type) is null))
        {
            SelectedType = Type.Default;
            yield return Wait.For(ShowDefault(null));
            yield break;
        }

        // Choosing look 2 while it is selected does nothing without a bounce, but activates it
        // again with one.
        if ((!shouldBounce && type == (int)SelectedType) || Select(type) is not { } look)
            yield break;

        // PrepareFirstAnimation turns a rigged look off, so it must run before the look is turned
        // on below. The conditions before it keep other switches from reloading the rig.
        var dissolves = HouseRoomObjectVariant.playFirstAnimation && clearMemory == 1 && PrepareFirstAnimation(look);
        if (selectedInObjectType)
            HouseRoomObjectVariant.playFirstAnimation = false;
        look.Owner.SetActive(true);
        if (withFading && look.usefading && look.GetComponent<AlphaScript>() is null)
            look.Owner.AddComponent<AlphaScript>();
        // Follows the adding of the fader, so a look from saved progress gets one too, but FadeIn
        // sets it to full alpha at once.
        withFading &= !fromManager;
        yield return Wait.For(look.activateVariant(clearMemory, withFading, dissolves, null));

        // Setting up from saved progress and previewing skip both the refresh and the one-second
        // wait, and refresh the paths just when forceUpdateNavMap is set.
        if (!fromManager && !selectedInObjectType)
        {
            HouseHandler.RefreshDepthsAndPaths();
            yield return Yielders.Get(RefreshSeconds);
        }
        else if (forceUpdateNavMap)
            HouseHandler.RefreshPaths();

        look.FadeIn(withFading);
        // A later choice may have turned this look off during the waits above, and then no effect
        // is played on it.
        if (shouldBounce && !fromManager && look.IsActiveAndEnabled)
            PlayEffect(look);
    }

    public IEnumerator<Wait> simpledSwitchToType(int type)
    {
        yield return Wait.For(CheckPersistentObjects());
        if (dummyObject || Select(type) is not { } look)
            yield break;

        look.Owner.SetActive(true);
        yield return Wait.For(look.simpleActivateVariant());
    }

    /// <summary>Steps through the ordinary looks, and back to the neglected one.</summary>
    public void SwitchType()
    {
        // Runs 0, 1, 2, 3 and back to 0. An extra look, 4 or higher, also goes to 0.
        if (dummyObject || Select(SelectedType >= Type.THIRD ? 0 : (int)SelectedType + 1) is not { } look)
            return;

        look.Owner.SetActive(true);
        look.ActivateVariant(clearMemory: 0);
    }

    public void SwitchToTypeThroughTaskChainWithAnimation(int type) =>
        Run(switchToType(type, clearMemory: 1, shouldBounce: true, withFading: true));

    public void SwitchToTypeThroughTaskChain(int type) =>
        Run(switchToType(type, clearMemory: 1, shouldBounce: false, withFading: true));

    /// <summary>Switches to the look, which the player owns from then on.</summary>
    public void SetActiveVariant(int variantId)
    {
        SwitchToTypeThroughTaskChainWithAnimation(variantId);
        GetVariant(variantId)?.SetAsOwned(true);
    }

    /// <summary>A look with a rig must load again to keep it. True when the look dissolves instead.</summary>
    private static bool PrepareFirstAnimation(HouseRoomObjectVariant look)
    {
        if (look.hasRig)
            look.Owner.SetActive(false);
        return !look.hasRig && look.hasDissolve;
    }

    private IEnumerator<Wait> ShowDefault(Action? loaded)
    {
        if (!dummyObject && DefaultVariant.Exists())
        {
            DefaultVariant.Owner.SetActive(true);
            yield return Wait.For(DefaultVariant.activateVariant(clearMemory: 0, fadingOn: false, firstAnimation: false, null));
        }

        // Called for a dummy or a missing default look as well, so that a caller waiting for it
        // can go on.
        loaded?.Invoke();
    }

    private HouseRoomObjectVariant? Select(int type)
    {
        // Set before the checks, because ActiveVariant reads it. A negative index or one past the
        // last child is logged and gives null, which ends the callers' switch.
        SelectedType = (Type)type;
        if (type < 0 || type >= Owner.Children.Count)
            Log.Error($"Error on {Owner.Name} child index {type} is invalid.");
        else if (!ActiveVariant.Exists())
            Log.Error($"Error on{Owner.Children[type].Name}Missing variant script");
        return ActiveVariant;
    }

    private void PlayEffect(HouseRoomObjectVariant look)
    {
        if (HasAppearAnimation)
            look.Appear(AppearType);
        else if (ShouldBounce && !look.playingAnim)
            look.Bounce();
    }
}
