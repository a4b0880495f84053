/*
 * Walks through the developer tools as a user would, with developer mode on. One journey opens the
 * entries of the developer menu in turn and demands a way back to a usable house from each; the
 * other starts in the widget gallery and presses what can be pressed there.
 */
using Kestrelby.Game.DevTools.Menu;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.DevTools;

public sealed class DevMenuJourney
{
    [Fact]
    public void EveryEntryOpensAndHasAWayBack() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            foreach (var entry in DevMenuArea.All().SelectMany(area => area.Entries))
            {
                game.OpenFromDevMenu(entry.Name);
                game.Wait(3);
                // An entry may name a scene, a popup, both or neither, and what it doesn't name is
                // not checked.
                Assert.True(entry.Scene is null || Stage.FindScene(entry.Scene) is not null, entry.Name);
                Assert.True(entry.Popup is null || PopupHandler.Get(entry.Popup) is not null, entry.Name);

                game.Tap("DevBack");
                // An entry with a scene has led out of the house, so the house is entered again
                // before its HUD is awaited.
                if (entry.Scene is not null)
                    game.EnterQuietHouse();
                game.Until(() => PopupHandler.OpenedPopupsCount == 0, expected: $"the end of {entry.Name}");
                game.UntilPressable("HUD/Settings");
            }
        },
        options => options with { DeveloperMode = true });

    [Fact]
    public void EveryExhibitOfTheGalleryCanBePressed() => TestGame.Play(
        game =>
        {
            game.Wait(1);
            foreach (var target in UiProbe.Targets().Where(target => target.Object.Name != "DevOpen"))
                game.Tap(target.Point);
            game.UntilShown("7/10");
            game.UntilShown("+25");
            game.Wait(6);
            // The six seconds give the effect time to end, so an object still found here was left
            // behind.
            Assert.Null(Stage.Find("Sparks"));
            Assert.False(game.ShowsPart("Coming soon"));
        },
        options => options with { DeveloperMode = true, FirstScene = "WidgetGallery" });
}
