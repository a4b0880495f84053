/*
 * Checks buttons and the panels around them through real pointer input: taps, drags, presses and
 * typing sent by the driver. Most tests create a popup or template in a game without a scene, act
 * on it, let game time pass and then read the state. The waits are part of the checks, as
 * animations and loads must have finished, or be halfway, when the next step comes.
 */
using System.Numerics;
using Kestrelby.Engine.Animation;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Popups.Panels;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Tests.Popups;

public sealed class ButtonTests
{
    /// <summary>
    /// The centre of the 1080 by 1920 screen, where a created button appears; Corner lies well off
    /// it.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 Corner = new(10, 10);

    [Fact]
    public void AButtonReportsATapInOrderAndNothingWhenSlidOffOrLocked() => Play(game =>
    {
        var heard = new List<string>();
        var button = PopupHandler.Instance.CreatePopup("ui/green-button").RequireComponent<BaseButton>();
        button.OnClickDown.Add(() => heard.Add("down"));
        button.OnClickUp.Add(() => heard.Add("up"));
        button.AddListener(ListenerType.OnClick, () => heard.Add("click"));

        // The tap gives down, up and click, in that order. The drag that ends off the button adds
        // just a down, and the tap on the locked button adds nothing. The wait lets the press
        // animation run out, so that the scale is back at one.
        game.Tap(Middle);
        game.Drag(Middle, Corner);
        button.Interactable = false;
        game.Tap(Middle);
        game.Wait(1);

        Assert.Equal(["down", "up", "click", "down"], heard);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
    });

    [Fact]
    public void AButtonShownAgainWhileItIsHidingStays() => Play(game =>
    {
        var button = PopupHandler.Instance.CreatePopup("ui/green-button").RequireComponent<BaseButton>();
        button.doOnDisableAnim = true;

        button.Hide();
        // 0.2 seconds lands in the middle of the hiding animation. The two seconds after Show
        // leave time for the abandoned hide to finish, which would switch the button off if it
        // were still running.
        game.Wait(0.2);
        button.Show(allowRedo: true);
        game.Wait(2);

        Assert.Equal((true, Vector3.One), (button.Enabled, button.Owner.LocalScale));
    });

    [Theory]
    [InlineData("ScaleObject")]
    [InlineData("ScaleObjectChild")]
    [InlineData("MoveButtonText")]
    public void PressFeedbackLastsWhileThePointerIsDownAndOnTheButton(string exhibit) => TestGame.Play(
        game =>
        {
            game.Wait(1);
            var card = Stage.Find(exhibit)!;
            var point = game.FindTarget($"Cards/{exhibit}")!.Point;
            var atRest = Pose();
            // Feedback must end in either of two ways: the pointer is released, or it moves off
            // while still down. The second round also shows that a button left pressed can be
            // pressed anew.
            foreach (var letGo in (Action[])[game.Release, () => game.MoveTo(Corner)])
            {
                game.Press(point);
                Assert.NotEqual(atRest, Pose());
                letGo();
                Assert.Equal(atRest, Pose());
            }

            (Vector3, Vector3) Pose()
            {
                // Half a second lets the animation settle, so that two poses at rest compare as
                // equal.
                game.Wait(0.5);
                return (card.Children[^1].LocalPosition, card.Children[^1].LocalScale);
            }
        },
        options => options with { FirstScene = "WidgetGallery" });

    [Fact]
    public void ALoadedPanelShutsTheClickGateOnlyWhileItLoads() => Play(game =>
    {
        SceneObject? panel = null;
        PopupLoader.Load(PopupHandler.PopupsContainer, "SocialPopupScene", loaded => panel = loaded);
        // No frame has passed since Load, so the gate must be shut by the call itself.
        Assert.False(RaycastHandler.FORCED_CAN_CLICK);
        game.Wait(1);

        Assert.True(RaycastHandler.FORCED_CAN_CLICK);
        Assert.NotNull(panel?.GetComponent<ClosePopup>());
        game.Tap("Close");
        game.Until(() => PopupHandler.PopupsContainer.Children.Count == 0);
    });

    [Fact]
    public void ADestroyedNotificationCancelsNoTweenButItsOwn() => Play(game =>
    {
        var badge = PopupHandler.Instance.CreatePopup("ui/badge").Owner;
        badge.AddComponent<ButtonNotification>(notification =>
        {
            notification.glowImage = badge.RequireComponent<UiImage>();
            notification.notification = badge;
        }).ShowNotification();
        // This tween belongs to no object and is started after the badge's own. It must survive
        // the badge's destruction and complete after its one second, within the 1.5 waited.
        var other = Tween.After(null, 1, () => { });

        badge.Destroy();
        game.Wait(1.5);

        Assert.True(other.Completed);
    });

    /// <summary>
    /// Blank input saved without a name before gives Player, and so does closing without saving. A
    /// name already held survives closing: Bo stays Bo although more was typed.
    /// </summary>
    [Theory]
    [InlineData("", "Ada", "Save", "Ada")]
    [InlineData("", "  ", "Save", "Player")]
    [InlineData("", "Ada", "Close", "Player")]
    [InlineData("Bo", "bbie", "Close", "Bo")]
    public void ThePlayerHasANameHoweverTheNamePopupIsLeft(string before, string typed, string press, string after) =>
        Play(game =>
        {
            ChooseNamePopup.SetUserName(before);
            PopupHandler.ShowChooseNamePopup(task: false);
            game.Wait(1);
            game.Type(typed);
            game.Tap(press);

            Assert.Equal(after, ChooseNamePopup.GetUserName());
        });

    private static void Play(Action<Driver> script) => TestGame.Play(script, TestGame.NoScene);
}
