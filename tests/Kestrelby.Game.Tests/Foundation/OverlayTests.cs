/*
 * Checks the transition panel and the loading overlay through their callbacks and the scenes they
 * live in. Each test plays a game without a first scene, starts animations, lets game time pass
 * and then looks at what was called and what is left on the stage.
 */
using Kestrelby.Game.Foundation.Overlays;

namespace Kestrelby.Game.Tests.Foundation;

public class OverlayTests
{
    [Fact]
    public void ACancelledPanelMoveReleasesItsWaiterWithoutCompleting() => TestGame.Play(
        game =>
        {
            var calls = new List<string>();
            var waiter = TransitionManager.Instance.Run(TransitionManager.TransitionInCoroutine(() => calls.Add("in")));
            // Stops partway through the move in, so that TransitionOut interrupts it rather than
            // following it.
            game.Wait(0.2);
            TransitionManager.TransitionOut(() => calls.Add("out"));
            game.Wait(1);

            // The waiter must end even though its move was cut short, or whoever awaits it would
            // hang. The interrupted callback "in" must stay uncalled.
            Assert.True(waiter.IsDone);
            Assert.Equal(["out"], calls);
            Assert.Null(Stage.FindScene("TransitionScreenScene"));
        },
        TestGame.NoScene);

    [Fact]
    public void ThePanelCanComeBackTheMomentItHasLeft() => TestGame.Play(
        game =>
        {
            // TransitionIn starts inside the callback of TransitionOut, the moment when the old
            // panel is being taken away. The panel must still end at rest in the centre.
            game.Await<bool>(done => TransitionManager.TransitionOut(() => TransitionManager.TransitionIn(() => done(true))));
            Assert.Equal(Vector2.Zero, Stage.FindComponent<TransitionScreen>()!.transitionPanel.AnchoredPosition);
        },
        TestGame.NoScene);

    [Fact]
    public void EveryAnimationOfTheLoadingOverlayReportsItsEnd() => TestGame.Play(
        game =>
        {
            LoadingHandler.Show();
            // Show does not promise an instance at once, so the test waits until one exists.
            game.Until(() => LoadingHandler.instance.Exists());
            var overlay = LoadingHandler.instance!;
            Action<Action>[] animations =
            [
                overlay.PlayFirstAnimation, overlay.CancelAnimation, overlay.PlaySecondAnimation,
                overlay.PlayFirstAndSecondAnimation, overlay.PlayThirdAnimation,
            ];
            foreach (var play in animations)
                game.Await<bool>(done => play(() => done(true)), seconds: 1);

            overlay.Hide();
            // Gives the removal of the overlay and its scene two steps to take effect.
            game.Step(2);
            Assert.False(LoadingHandler.instance.Exists());
            Assert.Null(Stage.FindScene("LoadingScene"));
        },
        TestGame.NoScene);
}
