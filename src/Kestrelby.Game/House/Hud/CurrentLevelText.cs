/*
 * Compares the level and the revision of the terms after each frame and rewrites the text only
 * when either has changed.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.House.Hud;

/// <summary>Names the level that the player will play next.</summary>
public sealed class CurrentLevelText : SceneComponent
{
    /// <summary>
    /// Null at first, so the first comparison fails and the text gets written.
    /// </summary>
    private (long Level, int Language)? shown;

    /// <summary>Its {0} takes the level's number.</summary>
    [Authored, Term] public required string Term { get; init; }

    protected override void OnAfterFrame()
    {
        // A level below 1 is shown as 1.
        var current = (Level: Math.Max(1, CurrencyManager.CurrentLevel), Terms.Revision);
        if (shown == current)
            return;

        shown = current;
        RequireComponent<UiText>().Text = Terms.Get(Term).Replace("{0}", $"{current.Level}");
    }
}
