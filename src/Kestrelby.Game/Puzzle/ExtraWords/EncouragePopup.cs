/*
 * Dresses the banner each time its object is switched on: the type picks the text, the animation
 * speed and whether particles show. The type is static, so a caller needs no reference to the
 * banner, but must set it before enabling the object, as it is read in OnEnabled.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>The banner that answers a swipe. Set <see cref="encourageType"/>, then switch its object on.</summary>
public sealed class EncouragePopup : SceneComponent
{
    public enum EncourageType { Standard, AlreadyFoundWord, AlreadyFoundExtraWord, FoundExtraWord }

    [Authored] public required Animator animator { get; init; }
    [Authored] public required UiText encourageText { get; init; }
    [Authored] public required SceneObject particleObject { get; init; }

    public static EncourageType encourageType { get; set; }

    protected override void OnEnabled()
    {
        // Both kinds of repeat play the fast animation and get no particles; a new extra word is
        // treated like praise here.
        var isRepeat = encourageType is EncourageType.AlreadyFoundWord or EncourageType.AlreadyFoundExtraWord;
        animator.SetBool("Fast", isRepeat);
        particleObject.SetActive(!isRepeat);
        encourageText.Text = encourageType switch
        {
            EncourageType.AlreadyFoundWord => GameHandler.Get("SameWordHelp"),
            EncourageType.AlreadyFoundExtraWord => GameHandler.Get("ExtraWordAlreadyFoundHelp"),
            EncourageType.FoundExtraWord => GameHandler.Get("ExtraWordFound"),
            _ => Praise(),
        };
        // The type lasts for one showing, so a later enable that sets none falls back to praise.
        encourageType = EncourageType.Standard;
    }

    public void DisablePopup() => Owner.SetActive(false);

    /// <summary>Any term of the category but its last.</summary>
    private static string Praise()
    {
        var terms = Terms.InCategory("Encourage");
        // An empty category gives an empty text, since there would be no term to index.
        return terms.Count == 0 ? "" : GameHandler.Get(terms[Chance.Range(0, terms.Count - 1)]);
    }
}
