/*
 * Plays a renovation task that also lets the player choose the host's outfit, on a copy of the
 * content altered to offer one. The first launch pays, picks and confirms, and the second starts
 * from the same profile. Both must see the same clothes, so the choice has to be saved and not
 * just shown.
 */
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Clothes;
using Kestrelby.Hosting;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.House;

public sealed class ClothesTaskTests
{
    [Fact]
    public void ATaskMayChooseAnOutfitAndIsRememberedAtTheNextStart()
    {
        using var content = new ContentCopy();
        content.Replace("bundles/assets/prefabs/characters/templates/Orrin.yaml", "materialName:", "taskOption: true, materialName:");
        // Raises the number of looks along with the popup enabled below, so that the task has a
        // Choice2 to tap.
        content.Replace("story/01-entrance.yaml", "looks: 1", "looks: 3");
        content.Replace(
            "bundles/scenes/map/templates/house/objects/repair.yaml",
            "enterType: true",
            "showSelectionPopup: true, useTaskAsCharactersClothes: true, charactersNames: Tamsa");
        using var player = new TestGame();

        player.Launch(
            game =>
            {
                // One spare star is what the task costs, which is why the final check expects 0
                // stars.
                game.EnterHouseAt("entrance_junk", spareStars: 1);
                Assert.False(HouseHandler.instance.IsCharacterTaskDone("Tamsa"));
                game.Tap("HUD/Todo");
                game.Tap("Pay");
                game.UntilPressable("Choice2");
                game.Wait(1);
                game.Tap("Choice2");
                game.Tap("Confirm");
                game.Wait(1);
                new Renovator(game).Settle();
                AssertDressed();
            },
            Using(content.Folder));
        player.Launch(
            game =>
            {
                game.EnterQuietHouse();
                AssertDressed();
            },
            Using(content.Folder));
    }

    /// <summary>
    /// Returns the session's options with just the content folder changed. Both launches need it,
    /// as the untouched content has no such task.
    /// </summary>
    private static Func<SessionOptions, SessionOptions> Using(string folder) => options => options with { ContentFolder = folder };

    private static void AssertDressed()
    {
        var host = HouseHandler.instance.worldTamsa;
        // The picked index 2 belongs to Choice2, so a fallback to the first outfit would fail.
        Assert.Equal(
            (true, 2, 0), (host.ClothesTaskDone, host.GetSelectedClothingItemIndex(ClothedBodyPartType.Body), CurrencyManager.Stars));
    }
}
