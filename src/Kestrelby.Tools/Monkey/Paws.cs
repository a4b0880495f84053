/*
 * Plays at random, one act per call to Act, until MonkeyRun stops calling. Each act is picked by a
 * roll of the dice, carried out on the driver and remembered by name, and a short random run of
 * steps follows. Every choice draws from the one Random passed in, so adding or reordering draws
 * changes what a seed plays.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Monkey;

/// <summary>Random input. Most of it aims at things that can be pressed, and it seldom waits for an animation to end.</summary>
internal sealed class Paws(Driver game, Random dice)
{
    private const int ActsRemembered = 12;

    private static readonly string[] Typings = ["Ada", " ", "<b>x</b>", "Ünï 字 🙂", "a@b.c", new('W', 80)];

    private readonly Queue<string> lately = new();

    /// <summary>The last acts, for telling how the game got stuck.</summary>
    public IEnumerable<string> Lately => lately;

    public void Act()
    {
        // The bounds are cumulative: 40 to 45 taps two targets, a 6 in 100 chance. A roll of 50
        // swipes an answer if the bot can swipe, and otherwise falls to the next arm, a tap
        // anywhere. The name is queued only once the act has returned, so an act that throws is
        // missing from Lately.
        lately.Enqueue(dice.Next(100) switch
        {
            < 40 => TapTargets(1),
            < 46 => TapTargets(2),
            < 64 when Bot.CanSwipe => Do("an answer", () => new Bot(game).SwipeAnAnswer()),
            < 64 => Do("a tap anywhere", () => game.Tap(Anywhere())),
            < 74 => Do("a drag", () => game.Drag(Anywhere(), Anywhere(), Anywhere())),
            < 78 => Do("a hold", () => game.Hold(Anywhere(), dice.NextDouble() * 2)),
            < 82 => Do("the wheel", () => game.Scroll(dice.Next(-6, 7))),
            < 88 => Do("Escape", () => game.Hit(Key.Escape)),
            < 91 => Do("typing", () => game.Type(Typings[dice.Next(Typings.Length)])),
            < 93 => Do("a lost focus", LoseFocusInMidDrag),
            _ => Do("a pause", () => game.Wait(dice.NextDouble() * 3)),
        });
        if (lately.Count > ActsRemembered)
            lately.Dequeue();
        // From 0 to 24 steps, so the next act may follow at once.
        game.Step(dice.Next(25));
    }

    private static string Do(string name, Action act)
    {
        act();
        return name;
    }

    /// <summary>Several are chosen from one look and tapped in a rush, as an impatient player would.</summary>
    private string TapTargets(int count)
    {
        var targets = UiProbe.Targets().ToArray();
        // GetItems throws on an empty array, hence the test. It may pick the same target twice,
        // which makes a double tap.
        var chosen = targets.Length == 0 ? [] : dice.GetItems(targets, count);
        // Names are read before the first tap, which may change or remove the objects.
        var names = string.Join(" and ", chosen.Select(target => $"{target.Object.Parent?.Name}/{target.Object.Name}"));
        foreach (var target in chosen)
            game.Hold(target.Point, seconds: 0);
        return chosen.Length == 0 ? "nothing to tap" : names;
    }

    private void LoseFocusInMidDrag()
    {
        // Leaves the pointer pressed, so that focus goes while a drag is under way.
        game.DragAndHold(Anywhere(), Anywhere());
        game.Runtime.Input.LoseFocus();
        game.Runtime.NotifyFocus(false);
        game.Step(dice.Next(1, 30));
        game.Runtime.NotifyFocus(true);
    }

    private Vector2 Anywhere() => new(dice.NextSingle() * Screen.Width, dice.NextSingle() * Screen.Height);
}
