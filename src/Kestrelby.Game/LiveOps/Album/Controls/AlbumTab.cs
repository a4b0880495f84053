/*
 * Tab that turns the album to its own page and takes over as the active one of its group. The base
 * class calls Act on release, which clears Active on otherTabs, sets its own and hands tabPage to
 * the album handler. The setter of Active does the visible work, while CheckFBRequirement
 * separately picks the background by login state.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Services;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>A tab of the album, which stands out while its pages show.</summary>
public sealed class AlbumTab : AlbumControl
{
    private const int PagesBetween = 5;
    private const float TuckedY = -0.099f;

    private static readonly Color TuckedTint = new(0.6313726f, 0.5372549f, 0.4392157f);
    private static readonly Color TuckedIconTint = new(0.63529414f, 0.63529414f, 0.63529414f);

    [Authored] public required AlbumHandler albumHandler { get; init; }
    [Authored] public Template? tabPage { get; init; }
    [Authored] public required SpriteRenderer bg { get; init; }
    [Authored] public required SpriteRenderer darkBg { get; init; }
    [Authored] public required SpriteRenderer icon { get; init; }
    [Authored] public AlbumTab[] otherTabs { get; init; } = [];
    [Authored] public bool startActive { get; init; }
    [Authored] public bool requireFacebook { get; init; }

    public bool isLoggedIn { get; private set; } = true;

    public bool Active
    {
        get;
        set
        {
            field = value;
            (bg.Color, icon.Color) = value ? (Color.White, Color.White) : (TuckedTint, TuckedIconTint);
            // An active tab slides to local Y 0, a tucked one to -0.099, both within 0.1 seconds.
            Tween.MoveLocalY(this, value ? 0 : TuckedY, StepSeconds).Eased(Ease.InOutSine);
        }
    }

    /// <summary>
    /// Goes through the setter, so tint and position are applied for false as well.
    /// </summary>
    protected override void OnFirstFrame() => Active = startActive;

    public void CheckFBRequirement()
    {
        if (!requireFacebook)
            return;

        // Leaves one of the two backgrounds enabled. A tab without requireFacebook never gets here
        // and keeps isLoggedIn true.
        bg.Enabled = isLoggedIn = PlatformServices.Social.IsLoggedIn;
        darkBg.Enabled = !isLoggedIn;
    }

    protected override void ShowPressed(bool isPressed) =>
        Tween.Scale(this, isPressed ? PressedScale : 1, StepSeconds).Eased(Ease.InOutSine);

    protected override void Act()
    {
        // Pressing the tab that is already active must not turn the page again.
        if (Active)
            return;

        foreach (var tab in otherTabs)
            tab.Active = false;
        Active = true;
        albumHandler.SwitchToPage(tabPage, PagesBetween, inverted: false);
    }
}
