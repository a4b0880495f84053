/*
 * Shows a toast in the quiet house and checks that, once it has come down, its card lies on screen
 * and over none of the points that can be pressed.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.Services.StandIns;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.Services;

public sealed class ToastPlaceTests
{
    [Fact]
    public void ANoteComesDownPastTheHousesButtonsAndCoversNone() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var targets = UiProbe.Targets();
        // The last check means something only if a target lies in this outermost tenth, which the
        // card has to pass.
        Assert.Contains(targets, target => target.Point.Y > Screen.Height * 0.9f);

        Toast.Show("A title", "A note that passes over the house.", ToastKind.Reminder);
        game.Wait(1.5);

        var card = Stage.FindComponent<Toast>()!.Card.ScreenBounds();
        Assert.True(card.Top <= Screen.Height && card.Bottom >= 0, $"the card lies at {card}");
        Assert.DoesNotContain(targets, target => card.Contains(target.Point));
    });
}
