/*
 * Serves the to-do list of house renovations and the two purchases made from it: finishing an open
 * task in a chosen look, and changing the look of a finished one. Both purchases read the same
 * three request fields through ReadChoice, check the task's state in HouseProgress, take the
 * payment from the wallet and only then record the result.
 */
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.House;

/// <summary>Lists the open renovation tasks and takes the payment for them and for changes of look.</summary>
internal static class TodoScripts
{
    private const int NotEnoughStars = 1;
    private const int NotEnoughCoins = 2;

    public static Reply GetList(PlayerCall call) => Reply.Ok(new
    {
        Todos = new HouseProgress(call).Open().Select(task => new
        {
            task.Id,
            OrderNo = task.Step,
            BatchedTaskOrder = task.Box,
            BatchedTaskOrderNo = task.Step,
            StarsPrice = task.Stars,
            NewDay = task.NewDay.AsFlag(),
            Completed = 0,
            Name = task.Name.In(call.Language),
            ItemId = task.Item,
            PostTaskId = task.Chain,
        }),
    });

    public static Reply Complete(PlayerCall call)
    {
        var (task, look, coins) = ReadChoice(call);
        var house = new HouseProgress(call);
        // A repeated request for a finished task succeeds here, before any payment, so the player
        // is not charged twice.
        if (house.IsFinished(task))
            return Reply.Ok();
        if (!house.Open().Contains(task))
            throw new Refusal("task not open");
        // The stars are checked before the coins are taken, since a shortage found afterwards
        // would leave the coins spent on an unfinished task.
        if (call.Wallet[Currency.Stars] < task.Stars)
            return new Reply(NotEnoughStars);
        if (!call.Wallet.TryChange(Currency.Coins, -coins, $"task {task.Id} look {look}"))
            return new Reply(NotEnoughCoins);

        call.Wallet.Charge(Currency.Stars, task.Stars, $"task {task.Id}");
        house.Finish(task, look);
        return Reply.Ok();
    }

    public static Reply Change(PlayerCall call)
    {
        var (task, look, coins) = ReadChoice(call);
        var house = new HouseProgress(call);
        if (!house.IsFinished(task))
            throw new Refusal("task not finished");
        if (!call.Wallet.TryChange(Currency.Coins, -coins, $"task {task.Id} look {look}"))
            return new Reply(NotEnoughCoins);

        house.OwnAndSelect(task, look);
        return Reply.Ok();
    }

    private static (StoryTask Task, int Look, long Coins) ReadChoice(PlayerCall call)
    {
        // Looks run from 0 to task.Looks inclusive. Coins start at 0 because both callers negate
        // the amount, and a negative one would add coins.
        var task = call.Content.Story.WithId(call.Sent.Number("i")) ?? throw new Refusal("unknown task");
        return (task, (int)call.Sent.Number("iv", min: 0, max: task.Looks), call.Sent.Number("ivc", min: 0));
    }
}
