/*
 * Checks the two kinds of speech bubble. WorldSpeechBubble hangs on a character in the house: a
 * new one takes the old one's place, and it must stay on screen and off the buttons while the
 * camera moves. TamsaSpeechBubble is built from a small template without a scene and pages through
 * its texts by the Released message. Time passes only through game.Wait, so the waits decide which
 * moment of an animation is looked at.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.World.Bubbles;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.Story;

public sealed class BubbleTests
{
    [Fact]
    public void ANewBubbleReplacesTheOldOneWhichReportsNothing() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var removed = new List<string>();
        // Both bubbles are asked for in the same moment, and each callback holds its own text, so
        // the list tells which of them reported its removal.
        foreach (var text in new[] { "One", "Two" })
            WorldSpeechBubble.Say(text, HouseHandler.instance.worldTamsa.Owner, 2, () => removed.Add(text));

        game.Wait(0.5);
        Assert.Equal("Two", Assert.Single(Stage.FindComponents<WorldSpeechBubble>()).textObject.Text);
        // With the 0.5 seconds before, this passes the 2 seconds that the bubble was given.
        game.Wait(2);
        Assert.Empty(Stage.FindComponents<WorldSpeechBubble>());
        Assert.Equal(["Two"], removed);
    });

    /// <summary>The camera looks away from the host by shares of its view across and down, which takes the host to the
    /// top edge and beyond, or to the top left corner, where the album's and the trophies' buttons are.</summary>
    [Theory]
    [InlineData(0, 1.1)]
    [InlineData(0.45, 0.75)]
    public void ABubbleStaysWholeOnScreenAndClearOfTheHudWhileTheCameraMovesItsSpeaker(float across, float down) =>
        TestGame.Play(game =>
        {
            game.EnterQuietHouse();
            var host = HouseHandler.instance.worldTamsa.Owner;
            var camera = HouseCameraMovement.instance;
            WorldSpeechBubble.Say(string.Join(' ', Enumerable.Repeat("A long line that wraps over several rows.", 4)), host, 5);
            game.Wait(0.5);

            var view = camera.worldCamera.OrthographicSize;
            // The view's half height is the unit. For 0.45 and 0.75 the camera goes right by 0.45
            // of the full width and down by 0.75 of the half height, which leaves the host 5% from
            // the left edge and at 87.5% of the height. For 1.1 he is above the top edge.
            camera.MoveToPoint(host.Position + new Vector3(across * view * 2 * Screen.Width / Screen.Height, -down * view, 0), null, 2);
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            var buttons = UiProbe.PressableAreas();
            Assert.NotEmpty(buttons);
            // Ninety steps of 1/30 second make 3 seconds, so the bubble, up for 0.5 already and
            // asked for 5, must still be there in the last frame.
            for (var frame = 0; frame < 90; frame++)
            {
                game.Wait(1 / 30.0);
                var bubble = Assert.Single(Stage.FindComponents<WorldSpeechBubble>());
                // The sprite's own size is taken through its transform and then through the
                // camera, so the comparison with the buttons is in screen units.
                var slab = Rect.Around(Vector2.Zero, bubble.spriteObject.Size).Transformed(bubble.spriteObject.Owner.LocalToWorld);
                var (low, high) =
                    (camera.worldCamera.WorldToScreen(slab.Min.WithZ(0)), camera.worldCamera.WorldToScreen(slab.Max.WithZ(0)));
                var body = Rect.FromCorners(low.XY(), high.XY());
                Assert.True(
                    screen.Contains(body.Min) && screen.Contains(body.Max),
                    $"frame {frame}: the body spans {low} to {high} on a screen of {Screen.Width} by {Screen.Height}");
                Assert.DoesNotContain(buttons, button => button.Overlaps(body));
            }
        });

    [Fact]
    public void ThePagingBubbleTurnsOnePageATapAndStaysOnTheLast() => TestGame.Play(
        game =>
        {
            // The collider starts disabled and the text at scale zero, so the first round also
            // proves that showing the bubble turns on the one and grows the other.
            var bubble = Scripts.Parse("""
                BoxCollider: { enabled: false }
                TamsaSpeechBubble: { speechText: Line, collider: ., textParent: Line }
                children: [{ name: Line, scale: [0, 0, 1], WorldText: {} }]
                """).Instantiate<TamsaSpeechBubble>();
            bubble.SetTexts(["One", "Two", "Three"]);
            bubble.Show();

            foreach (var (text, takesTaps) in new[] { ("One", true), ("Two", true), ("Three", false) })
            {
                game.Wait(0.6);
                Assert.Equal((text, takesTaps), (bubble.speechText.Text, bubble.collider.Enabled));
                Assert.Equal(Vector3.One, bubble.textParent.LocalScale);
                // The second release comes before any time has passed and must not count: after
                // "One" the next round expects "Two", not "Three".
                bubble.Owner.Send("Released");
                bubble.Owner.Send("Released");
            }
        },
        TestGame.NoScene);
}
