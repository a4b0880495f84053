/*
 * Runs story chains in the quiet house and checks how they end: by themselves, cut short,
 * replaced, or after a step that could not act. Most chains are written in place through
 * Scripts.Place, started with Execute on the host, and then watched through IsRunning while the
 * game is stepped. PreOrPostTask chooses which of the chain's lists is run. What a chain changes
 * outside itself, such as held items, the camera, the HUD and saved preferences, is checked after
 * it has ended.
 */
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Characters;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.Story;

public sealed class ChainTests
{
    private static WorldTamsa Host => HouseHandler.instance.worldTamsa;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIdleChainThatIsCutShortLeavesNothingBehind(bool byLeaving) => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // A wait of 60 seconds keeps the chain from ending by itself, so what is put back later is
        // put back by the interruption.
        var chain = Scripts.Place("idleTasks: [{ camera: follow, hold: broom, wait: 60 }]");
        chain.Execute(Host, null, null, PreOrPostTask.Idle);
        game.Until(() => Host.GetObjectFromItems("broom")!.ActiveSelf && HouseCameraMovement.instance.moving);
        // Set by hand so that the last check can see the interruption turn it on again.
        Host.canIncreaseIdleTimer = false;

        // The chain can be cut short in two ways: its object is switched off, or the idle chains
        // are stopped from outside.
        if (byLeaving)
            chain.Owner.SetActive(false);
        else
            WorldTamsaTaskChain.CheckAndStopIdleChains(null);

        // The chain and the camera must stop at once, while the idle timer and the broom are given
        // up to 1.5 seconds.
        Assert.False(WorldTamsaTaskChain.IsRunningTaskchain() || HouseCameraMovement.instance.moving);
        game.Until(() => Host.canIncreaseIdleTimer && !Host.GetObjectFromItems("broom")!.ActiveSelf, seconds: 1.5);
    });

    [Fact]
    public void AStoryReplacesItsOwnChainsIdleRun() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // The idle run would set IDLED after 1 second. It is replaced at 0.5, and the story then
        // lasts 2 seconds, so an idle run that was still alive would have had time to set it.
        var chain = Scripts.Place(
            "idleTasks: [{ wait: 1 }, { remember: IDLED 1, wait: 0 }], preTasks: [{ remember: TOLD 2, wait: 2 }]");
        chain.Execute(Host, null, null, PreOrPostTask.Idle);
        game.Wait(0.5);

        game.Await<bool>(done => chain.Execute(Host, () => done(true), null, PreOrPostTask.Pre));

        // IDLED still reads 0, TOLD holds the 2 that the story remembered, and the last key, which
        // ends in the template's name Trial, marks the Pre run as seen.
        Assert.Equal((0, 2, 1), (Preferences.GetInt("IDLED"), Preferences.GetInt("TOLD"), Preferences.GetInt("SEEN_PRE_Trial")));
        game.UntilPressable("HUD/Settings");
    });

    [Fact]
    public void ADialogueThatIsCutShortDoesNotHoldUpLaterClips() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // Nobody taps through the lines, so the first beat ends by its 1 second wait with the
        // dialogue still open. The clip after it must play all the same, and the panel must be
        // gone at the end.
        var chain = Scripts.Place("preTasks: [{ say: rehearsal all, wait: 1 }, { play: Cheer }]");
        game.Await<bool>(done => chain.Execute(Host, () => done(true), null, PreOrPostTask.Pre), seconds: 10);
        Assert.Null(game.FindTarget("NextLine"));
    });

    [Fact]
    public void AFinishedItemThatIsStillListedHandsTheHudBack() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // The chain belongs to the first item on the list, but its beats are swapped for one plain
        // beat before and one after, so the run is short and does not depend on the story's
        // content.
        var chain = WorldTamsaTaskChain.GetTaskChain(WorldManager.MetaGameManager.GetFirstTodoItemTaskId(), null)!;
        (chain.PreTasks, chain.PostTasks) = ([new()], [new() { completeTaskAfterTime = true }]);

        chain.Execute(Host, null, null, PreOrPostTask.Post);

        game.Until(() => !chain.IsRunning, seconds: 10);
        game.UntilPressable("HUD/Settings");
        // Asked again once the HUD is back, because the item is still listed and must not set its
        // chain going a second time.
        Assert.False(chain.IsRunning);
    });

    [Fact]
    public void EveryKindOfBeatEndsWithoutAnError() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // The order matters, since the beats share one game: Pim is put at the gate before he
        // holds the letter, drops it only after that, and leaves in the last beat that names him.
        string[] beats =
        [
            "put: entrance_floor, cut: entrance_floor", "walk: [entrance, 3, 5], zoom: 30, over: 0.5", "faceAway: entrance_bench",
            "walk: anywhere, SetPositionDirectly: true", "sit: 1, stand: 1", "checklist: 1", "rate: true", "later: new-day",
            "hold: hammer, play: Hammer x2, sound: hammer x2, StopWhenTaskStops: true",
            "cast: { who: Pim, put: gate }", "cast: { who: Pim, hold: letter }",
            "cast: [{ who: Pim, walk: [front-door, [entrance, 4, 7]] }, { who: Rusko, play: Bark x2 }]",
            "cast: { who: Pim, face: Tamsa }", "cast: { who: Pim, drop: letter }", "cast: { who: Pim, face: 90, leave: true }",
        ];
        foreach (var beat in beats)
        {
            var chain = Scripts.Place($"idleTasks: [{{ {beat} }}]");
            chain.Execute(Host, null, null, PreOrPostTask.Idle);
            Assert.True(game.TryUntil(() => !chain.IsRunning, seconds: 25), beat);
        }

        // The last beat had leave: true, so Pim can no longer be found by name.
        Assert.Null(HouseHandler.GetCharacterByName("Pim"));
    });

    [Fact]
    public void ABeatCanCompleteATaskOnTheServer() => TestGame.Play(game =>
    {
        game.EnterHouseAt("entrance_floor", spareStars: 3);
        Scripts.Place("idleTasks: [{ completeItem: entrance_floor 2, wait: 1 }]").Execute(Host, null, null, PreOrPostTask.Idle);
        game.Wait(3);

        // With entrance_floor completed on the server, the first item of its list is the next one,
        // entrance_junk.
        Assert.Equal("entrance_junk", game.Await<UserMetaGameTodo?>(Backend.GetUserMetaGameTodo)!.Items[0].ItemId);
    });

    [Fact]
    public void AStepThatCannotActSaysSoAndLetsTheStoryGoOn() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // Each beat names something that cannot be found or used, or leaves out what it needs.
        string[] beats =
        [
            "walk: here", "walk: nowhere", "face: nowhere", "hold: piano", "chain: nothing", "bubble: Nothing/*",
            "say: rehearsal 9", "play: Nothing", "cast: { who: Nobody, play: Wave }", "cast: { who: Bremmet, hold: piano }",
            "cast: { who: Bremmet, put: nowhere }", "EnableSetPlayerPref: true, playerPrefIsInteger: true",
        ];
        foreach (var beat in beats)
        {
            var chain = Scripts.Place($"idleTasks: [{{ {beat} }}]");
            chain.Execute(Host, null, null, PreOrPostTask.Idle);
            Assert.True(game.TryUntil(() => !chain.IsRunning, seconds: 35), beat);
            // Ending is not enough: the step must also have reported an error, and the beat's text
            // tells which one kept silent.
            Assert.True(game.TakeErrors().Count > 0, beat);
        }
    });

    [Theory]
    [InlineData("walk: lane-west")]
    [InlineData("cast: [{ who: Bremmet, put: gate }, { who: Bremmet, walk: lane-west }]")]
    public void AWalkThatIsSupersededReleasesItsBeat(string beat) => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var chain = Scripts.Place($"idleTasks: [{{ {beat} }}]");
        chain.Execute(Host, null, null, PreOrPostTask.Idle);
        game.Wait(1);
        // The walk still holds the beat after a second, so the quick end below comes from the stop
        // and not from an arrival.
        Assert.True(chain.IsRunning);

        Host.Stop();
        // Bremmet walks only in the second case and need not be there in the first, hence the null
        // check.
        HouseHandler.GetCharacterByName("Bremmet")?.Stop();

        game.Until(() => !chain.IsRunning, seconds: 1);
    });

    [Fact]
    public void AClipThatAnotherCutsShortReleasesItsBeat() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var chain = Scripts.Place("idleTasks: [{ play: Point }]");
        chain.Execute(Host, null, null, PreOrPostTask.Idle);
        game.Wait(0.3);
        Assert.True(chain.IsRunning);

        // Another trigger takes the place of the Point clip, which then never reaches its own end;
        // the beat must not wait for it.
        Host.SetSingleTrigger("LookDown");

        game.Until(() => !chain.IsRunning, seconds: 1);
    });

    [Fact]
    public void TheGameCanRestartInTheMiddleOfAStory() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        Scripts.Place("preTasks: [{ camera: follow, say: rehearsal all }]").Execute();
        // The restart has to come while a line waits for a tap, so that a chain, a camera move and
        // an open panel are all under way.
        game.UntilPressable("NextLine");

        GameManager.Restart();
        game.Wait(1);

        game.EnterQuietHouse();
        // The question is put to the class, not to a chain, so it shows that no running state
        // outlived the restart.
        Assert.False(WorldTamsaTaskChain.IsRunningTaskchain());
    });
}
