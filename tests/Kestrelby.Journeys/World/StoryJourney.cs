/*
 * Checks that the house's story survives a restart, an animation that hides a carried item, and a
 * second start of a running chain. A Renovator bot or the driver moves the game to the moment in
 * question, and the test then reads the active chain and its task from WorldTamsaTaskChain. Each
 * test enters the house at a named task, with just the spare stars it needs.
 */
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.World;

public sealed class StoryJourney
{
    [Fact]
    public void ARestartDuringAMemoryLosesNoStarAndOpensTheNextRoomsStory() => TestGame.Play(game =>
    {
        var bot = new Renovator(game);
        game.EnterHouseAt("entrance_rug", spareStars: 4);
        bot.WorkUntil("the memory", () => HouseHandler.GetCharacterByName("Grandfather").Exists());

        // The restart has to fall while Grandfather exists, which is why the bot stops there
        // first; the house must then be entered anew.
        GameManager.Restart();
        game.EnterHouse();
        bot.WorkUntil("the hallway's story", () => WorldTamsaTaskChain.ActiveTaskChain?.TaskChainID == "hallway_sheets");
        bot.Settle();

        // Two of the four spare stars remain, so a star lost or charged twice across the restart
        // would show here.
        Assert.Equal(2, CurrencyManager.Stars);
        Assert.False(HouseHandler.GetCharacterByName("Grandfather").Exists());
        Assert.True(bot.DoTask());
    });

    [Fact]
    public void ACarriedBoxIsSetDownByItsClipAndTheBeatLeavesItSo() => TestGame.Play(game =>
    {
        var bot = new Renovator(game);
        game.EnterHouseAt("livingroom_boxes", spareStars: 3);
        var box = HouseHandler.instance.worldTamsa.GetObjectFromItems("box")!;
        // Single also guards the setup: it throws unless exactly one post task has this trigger.
        var setDown = HouseHandler.instance.GetObject("livingroom_boxes")!.GetComponent<WorldTamsaTaskChain>()!.PostTasks
            .Single(task => task.simpleAnimationTrigger == "PutDown");
        bot.WorkUntil("carrying the box", () => box.ActiveInHierarchy && WorldTamsaTaskChain.ActiveTaskChain?.ActiveTask == setDown);
        bot.WorkUntil("setting it down", () => !box.ActiveInHierarchy);

        Assert.True(setDown.ItemInactivatedFromAnimation);
        // The same task is still active though the box is gone, so the box was hidden during the
        // beat and not by its end.
        Assert.Same(setDown, WorldTamsaTaskChain.ActiveTaskChain?.ActiveTask);
    });

    /// <summary>A task paid for twice began its story a second time over the first; the first run then waited for good on a
    /// step that only the second could end, and the HUD never came back.</summary>
    [Fact]
    public void AStoryAskedToBeginAgainWhileItPlaysGoesOnToItsEnd() => TestGame.Play(game =>
    {
        game.EnterHouseAt("library_desk");
        var story = WorldTamsaTaskChain.GetTaskChain("library_desk", null)!;
        story.Execute(HouseHandler.instance.worldTamsa, null, null, PreOrPostTask.Post);
        game.UntilPressable("NextLine");
        // Waiting for NextLine first ensures that this call meets a story already under way.
        story.Execute(HouseHandler.instance.worldTamsa, null, null, PreOrPostTask.Post);

        // The condition also does the work: each check taps a NextLine if there is one, and passes
        // once the story lets go of the stage.
        game.Until(() => (game.FindTarget("NextLine") is not { } line || Tapped(line)) && !RunningStory.HoldsTheStage, seconds: 60);
        game.UntilPressable("HUD/Todo");

        bool Tapped(PressTarget line)
        {
            game.Tap(line.Point);
            return true;
        }
    });
}
