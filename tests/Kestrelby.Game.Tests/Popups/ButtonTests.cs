using System.Numerics;
using Kestrelby.Engine.Animation;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Tests.Popups;

public sealed class ButtonTests
{
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 Corner = new(10, 10);

    [Fact]
    public void A_button_reports_a_tap_in_order_and_nothing_when_slid_off_or_locked() => Play(game =>
    {
        var heard = new List<string>();
        var button = PopupHandler.Instance.CreatePopup("ui/green-button").RequireComponent<BaseButton>();
        button.OnClickDown.Add(() => heard.Add("down"));
        button.OnClickUp.Add(() => heard.Add("up"));
        button.AddListener(ListenerType.OnClick, () => heard.Add("click"));

        game.Tap(Middle);
        game.Drag(Middle, Corner);
        button.Interactable = false;
        game.Tap(Middle);
        game.Wait(1);

        Assert.Equal(["down", "up", "click", "down"], heard);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
    });

    [Fact]
    public void A_button_shown_again_while_it_is_hiding_stays() => Play(game =>
    {
        var button = PopupHandler.Instance.CreatePopup("ui/green-button").RequireComponent<BaseButton>();
        button.doOnDisableAnim = true;

        button.Hide();
        game.Wait(0.2);
        button.Show(allowRedo: true);
        game.Wait(2);

        Assert.Equal((true, Vector3.One), (button.Enabled, button.Owner.LocalScale));
    });

    [Fact]
    public void A_destroyed_notification_cancels_no_tween_but_its_own() => Play(game =>
    {
        var badge = PopupHandler.Instance.CreatePopup("ui/badge").Owner;
        badge.AddComponent<ButtonNotification>(notification =>
        {
            notification.glowImage = badge.RequireComponent<UiImage>();
            notification.notification = badge;
        }).ShowNotification();
        var other = Tween.After(null, 1, () => { });

        badge.Destroy();
        game.Wait(1.5);

        Assert.True(other.Completed);
    });

    [Theory]
    [InlineData("", "Ada", "Save", "Ada")]
    [InlineData("", "  ", "Save", "Player")]
    [InlineData("", "Ada", "Close", "Player")]
    [InlineData("Bo", "bbie", "Close", "Bo")]
    public void The_player_has_a_name_however_the_name_popup_is_left(string before, string typed, string press, string after) =>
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
