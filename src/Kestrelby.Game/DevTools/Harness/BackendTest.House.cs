/*
 * Reads the house's wallet, progress and to-do list in turn, logging what comes back. Each step is
 * started from the answer to the one before, so the three requests never overlap. A failed fetch
 * is logged and the chain goes on. The last step does more than read: it asks for each uncompleted
 * to-do item to be completed.
 */
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;

namespace Kestrelby.Game.DevTools.Harness;

// The house's wallet, progress and to-do list.
public sealed partial class BackendTest
{
    private const string Divider = "---";

    public IEnumerator<Wait> metagamingTest()
    {
        yield return Yielders.Get(PauseSeconds);
        Log("Starting metagaming test...");
        Continue(metagamingCurrencyTest());
    }

    private IEnumerator<Wait> metagamingCurrencyTest()
    {
        yield return Yielders.Get(PauseSeconds);
        Log("Fetching metagaming currency...");
        Backend.GetUserMetaGameCurrency(currency =>
        {
            if (currency is null)
                Log("Error: Could not fetch currency");
            else
            {
                Log($"currency.Coins = {currency.Coins}");
                Log($"currency.Stars = {currency.Stars}");
                Log($"currency.TotalStars = {currency.TotalStars}");
                Log($"currency.CurrentLevel = {currency.CurrentLevel}");
            }

            // Stands outside the branches above, so the progress is fetched even when the wallet
            // could not be.
            Continue(metagamingProgressTest());
        });
    }

    private IEnumerator<Wait> metagamingProgressTest()
    {
        yield return Yielders.Get(PauseSeconds);
        Log("Fetching metagaming progress...");
        Backend.GetUserMetaGameProgress(progress =>
        {
            // Null means the fetch failed and an empty list that there is no progress. Both get
            // one line, and the loop below then has nothing to run over.
            if (progress is null or [])
                Log(progress is null ? "Error: Could not fetch progress" : "No progress found...");
            foreach (var entry in progress ?? [])
            {
                Log(Divider);
                Log($"p.ItemId = {entry.ItemId}");
                Log($"p.SelectedType = {entry.SelectedType}");
                Log(Divider);
            }

            Continue(metagamingTodoTest());
        });
    }

    private IEnumerator<Wait> metagamingTodoTest()
    {
        yield return Yielders.Get(PauseSeconds);
        Log("Fetching metagaming todo list...");
        Backend.GetUserMetaGameTodo(todo =>
        {
            if (todo is null)
                Log("Error: Could not fetch todo");
            // Requests to complete items do not wait for one another, so a result may be logged
            // among the lines of a later item.
            todo?.Items.ForEach(LogAndComplete);
        });
    }

    private void LogAndComplete(UserMetaGameTodoItem item)
    {
        Log(Divider);
        Log($"ti.Id = {item.Id}");
        Log($"ti.ItemId = {item.ItemId}");
        Log($"ti.Name = {item.Name}");
        Log($"ti.NewDay = {item.NewDay}");
        Log($"ti.OrderNo = {item.OrderNo}");
        Log($"ti.StarsPrice = {item.StarsPrice}");
        if (!item.Completed)
        {
            Log("Completing todo item...");
            // Completes the item with type 0 at a price of 0 coins, whatever its own StarsPrice
            // says.
            item.Complete(selectedType: 0, priceCoins: 0, result => Log($"Complete results: {result}"));
        }

        Log(Divider);
    }
}
