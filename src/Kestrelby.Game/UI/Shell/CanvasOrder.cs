using Kestrelby.Game.Foundation.Containers;

namespace Kestrelby.Game.UI.Shell;

/// <summary>Restacks a set of canvases, and remembers the last few orders so that they can be put back.</summary>
public sealed class CanvasOrder
{
    private readonly DropoutStack<Dictionary<int, int>> canvasesStateHistory;
    private List<UICanvas> canvases;

    public CanvasOrder(IEnumerable<UICanvas> layers, int historySize)
    {
        canvases = [.. layers.OrderBy(layer => layer.Order)];
        canvasesStateHistory = new(historySize);
        Remember();
    }

    public void MoveToFront(UICanvas moved) => MoveTo(moved, canvases[^1].Order);

    public void MoveToBack(UICanvas moved) => MoveTo(moved, canvases[0].Order);

    /// <summary>A move up closes the gap that it leaves; any other pushes up all that lie at or above the target.</summary>
    public void MoveTo(UICanvas moved, int target)
    {
        var from = moved.Order;
        var up = from < target;
        var others = canvases.FindAll(other => other != moved);
        var place = others.FindIndex(other => up ? other.Order > target : other.Order >= target);
        foreach (var other in others)
        {
            if (up && other.Order > from && other.Order <= target)
                other.Order--;
            else if (!up && other.Order >= target)
                other.Order++;
        }

        moved.Order = target;
        others.Insert(place < 0 ? others.Count : place, moved);
        canvases = others;
        Remember();
    }

    public void ResetToPrevious()
    {
        if (canvasesStateHistory.Count < 2)
            return;

        canvasesStateHistory.Pop();
        var orders = canvasesStateHistory.Peek();
        foreach (var canvas in canvases)
            canvas.Order = orders.GetValueOrDefault(canvas.CanvasId, canvas.Order);
    }

    private void Remember() =>
        canvasesStateHistory.Push(canvases.ToDictionary(canvas => canvas.CanvasId, canvas => canvas.Order));
}
