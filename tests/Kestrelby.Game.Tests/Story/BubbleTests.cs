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
        foreach (var text in new[] { "One", "Two" })
            WorldSpeechBubble.Say(text, HouseHandler.instance.worldTamsa.Owner, 2, () => removed.Add(text));

        game.Wait(0.5);
        Assert.Equal("Two", Assert.Single(Stage.FindComponents<WorldSpeechBubble>()).textObject.Text);
        game.Wait(2);
        Assert.Empty(Stage.FindComponents<WorldSpeechBubble>());
        Assert.Equal(["Two"], removed);
    });

    [Fact]
    public void ABubbleStaysWholeOnScreenWhileTheCameraMovesItsSpeakerToTheTopEdge() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var host = HouseHandler.instance.worldTamsa.Owner;
        var camera = HouseCameraMovement.instance;
        WorldSpeechBubble.Say(string.Join(' ', Enumerable.Repeat("A long line that wraps over several rows.", 4)), host, 5);
        game.Wait(0.5);

        // The camera looks well below the host, which puts the host at the screen's top edge and beyond.
        camera.MoveToPoint(host.Position - new Vector3(0, camera.worldCamera.OrthographicSize * 1.1f, 0), null, 2);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        for (var frame = 0; frame < 90; frame++)
        {
            game.Wait(1 / 30.0);
            var bubble = Assert.Single(Stage.FindComponents<WorldSpeechBubble>());
            var slab = Rect.Around(Vector2.Zero, bubble.spriteObject.Size).Transformed(bubble.spriteObject.Owner.LocalToWorld);
            var (low, high) = (camera.worldCamera.WorldToScreen(slab.Min.WithZ(0)), camera.worldCamera.WorldToScreen(slab.Max.WithZ(0)));
            Assert.True(
                screen.Contains(Vector2.Min(low.XY(), high.XY())) && screen.Contains(Vector2.Max(low.XY(), high.XY())),
                $"frame {frame}: the body spans {low} to {high} on a screen of {Screen.Width} by {Screen.Height}");
        }
    });

    [Fact]
    public void ThePagingBubbleTurnsOnePageATapAndStaysOnTheLast() => TestGame.Play(
        game =>
        {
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
                bubble.Owner.Send("Released");
                bubble.Owner.Send("Released");
            }
        },
        TestGame.NoScene);
}
