/*
 * Plays a one-time animation over a template: the sprites beside it are hidden while the animator
 * runs, and come back when it ends. OnFirstFrame gathers and hides them. Both the Finished event
 * and the check in OnFrame lead to Remove, which restores the sprites, reports to the room object
 * and destroys the owner.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Objects.Templates;

namespace Kestrelby.Game.House.Objects.FirstShow;

/// <summary>Plays its animator once in place of a template's sprites, the first time that the object is restored.</summary>
public sealed class RigObject : SceneComponent
{
    private Animator? sa;
    private List<SpriteRenderer> sprites = [];
    /// <summary>
    /// Set by the first Remove, so that Finished and OnFrame together can't count the same rig
    /// twice in AmountOfRigsSeen.
    /// </summary>
    private bool removing;

    /// <summary>When clear, the neglected look stays in view during the animation.</summary>
    [Authored] public bool hideDefault { get; init; } = true;

    [Authored] public bool hideOriginal { get; init; } = true;

    private HouseRoomObject? RoomObject => HouseRoomObjectRelative.Of(this);

    protected override void OnFirstFrame()
    {
        sa = RequireComponent<Animator>();
        // Sprites inside this object belong to the animation and are left out, or HideSprites
        // would hide them too. Remove needs the list, so it is filled before the early exit below.
        sprites = Owner.Parent!.GetComponentsInChildren<SpriteRenderer>().FindAll(sprite => !sprite.Owner.IsInside(Owner));
        if (RoomObject.IfExists() is { seenFirstAnimation: true })
        {
            Remove();
            return;
        }

        if (!hideDefault && !RoomObject.Exists())
            Log.Error("Warning; showing default variant requires prefab to have HouseRoomObjectRelative Component");
        ShowDefaultLook(true);
        HideSprites();
        sa.Finished += _ => Remove();
    }

    // A looping clip never finishes, and is to play once all the same.
    protected override void OnFrame()
    {
        if (sa.Exists() && sa.Progress >= 1 && sa.IsPlaying)
            Remove();
    }

    public void HideSprites() => EnableSprites(false);

    public void ShowSprites() => EnableSprites(true);

    public void Remove()
    {
        if (removing)
            return;

        removing = true;
        ShowDefaultLook(false);
        ShowSprites();
        RoomObject.IfExists()?.FinishFirstAnimation();
        HouseRoomObjectVariant.playFirstAnimation = false;
        Owner.Destroy();
    }

    private void EnableSprites(bool enabled)
    {
        if (hideOriginal)
            sprites.ForEach(sprite => sprite.Enabled = enabled);
    }

    private void ShowDefaultLook(bool shown)
    {
        // With hideDefault set the neglected look is left as it is, and a missing room object or
        // child is passed over.
        if (!hideDefault)
            RoomObject.IfExists()?.Owner.FindChild(HouseRoomObject.DefaultLookName)?.SetActive(shown);
    }
}
