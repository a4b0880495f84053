using Kestrelby.Game.House.Rooms;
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
