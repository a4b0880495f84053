/*
 * Looks up the terms of the authored category on each enable, picks one at random and writes its
 * translation to the UiText on the same object. An empty category logs an error and leaves the
 * text as it was.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Foundation.Localisation;

/// <summary>Shows a random text of a term category each time it is enabled.</summary>
public sealed class RandomTextFromI2Category : SceneComponent
{
    [Authored, Term(Category = true)] public required string I2CategoryName { get; init; }

    protected override void OnEnabled()
    {
        var terms = Terms.InCategory(I2CategoryName);
        if (terms.Count == 0)
            Log.Error($"There are no terms in the category '{I2CategoryName}'");
        else
            RequireComponent<UiText>().Text = GameHandler.Get(terms[Chance.Range(0, terms.Count - 1)]);
    }
}
