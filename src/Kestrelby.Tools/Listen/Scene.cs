/*
 * Holds the fixed list of scenes that can be recorded, each as a pair of scripts for a driven
 * game. Take.Record first runs Reach, which is not recorded, then Play, which gets a function
 * telling when the minute is over. Adjust, where given, changes the session options before the
 * game starts.
 */
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Listen;

/// <summary>One place in the game to listen to: how to get there, and what a player does there for a minute.</summary>
public sealed record Scene(string Name, Action<Driver> Reach, Action<Driver, Func<bool>> Play, Func<SessionOptions, SessionOptions>? Adjust = null)
{
    public const double Minute = 60;

    private const double Breath = 4;

    /// <summary>
    /// Names must be unique and fit for a path: each one is a value of --only, a profile folder,
    /// the stem of the WAV files and the key of the finished take.
    /// </summary>
    public static IReadOnlyList<Scene> All { get; } =
    [
        new("start", game => game.PassSplash(), Idle),
        new("house", game => game.EnterQuietHouse(), (game, over) =>
        {
            // Looking round the rooms, as a player does between levels.
            while (!over())
            {
                // The second drag retraces the first, so each round ends where it began. The time
                // is tested only between rounds, so play may overrun by two breaths, 8 seconds,
                // and more; Take cuts off the excess.
                game.Drag([new(300, 900), new(700, 1100)]);
                game.Wait(Breath);
                game.Drag([new(700, 1100), new(300, 900)]);
                game.Wait(Breath);
            }
        }),
        new("puzzle", game =>
        {
            game.EnterLevel(2);
            game.LeaveLevel();
        }, (game, over) =>
        {
            var puzzle = game.OpenLevel(24);
            // Asks before each word whether time is up. When the words run out first, Idle fills
            // the rest of the minute.
            foreach (var word in puzzle.activeWords.TakeWhile(_ => !over()))
            {
                game.Swipe(word);
                game.Wait(Breath);
            }

            Idle(game, over);
        }),
        new("story", game => game.EnterHouseAt("library_desk", spareStars: 20), (game, over) =>
            new Renovator(game).WorkUntil("a minute of the story", over)),
        new("shop", game =>
        {
            game.EnterQuietHouse();
            game.Tap("HUD/Coins");
            game.Until(() => Stage.FindComponent<ShopPopup>().Exists(), expected: "the shop");
        }, (game, over) =>
        {
            game.MoveTo(new(540, 960));
            while (!over())
            {
                game.Scroll(-3);
                game.Wait(Breath);
                game.Scroll(3);
                game.Wait(Breath);
            }
        }, Shopping.WithOffers),
        new("wheel", game =>
        {
            game.EnterQuietHouse();
            game.OpenLevel(31);
            game.Tap("PrizeVideo");
            game.Until(() => WheelHandler.instance.Exists(), expected: "the prize wheel");
        }, (game, over) =>
        {
            game.Wait(1.5);
            Shopping.SpinTheWheel(game, []);
            Idle(game, over);
        }, Shopping.WithOffers),
    ];

    /// <summary>
    /// Waits for the end of the minute; the limit of 120 seconds is only a backstop.
    /// </summary>
    private static void Idle(Driver game, Func<bool> over) => game.TryUntil(over, Minute * 2);
}
