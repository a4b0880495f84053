namespace Kestrelby.Engine.Isometry;

/// <summary>Files nodes by the squares of the world that they cover, so that those in view are found without a search.</summary>
internal sealed class DepthGrid
{
    private const float CellSide = 2;

    private readonly Dictionary<(int X, int Y), List<DepthNode>> cells = [];

    public static Cells Covering(Rect area) => new(Cell(area.Left), Cell(area.Bottom), Cell(area.Right), Cell(area.Top));

    public void Add(DepthNode node, Cells range)
    {
        for (var i = 0; i < range.Count; i++)
        {
            if (!cells.TryGetValue(range[i], out var cell))
                cells[range[i]] = cell = [];
            cell.Add(node);
        }
    }

    public void Remove(DepthNode node, Cells range)
    {
        for (var i = 0; i < range.Count; i++)
            cells[range[i]].Remove(node);
    }

    public List<DepthNode>? At((int X, int Y) cell) => cells.GetValueOrDefault(cell);

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSide);

    /// <summary>A block of squares, both ends included.</summary>
    public readonly record struct Cells(int Left, int Bottom, int Right, int Top)
    {
        public int Count => Columns * (Top - Bottom + 1);

        private int Columns => Right - Left + 1;

        public (int X, int Y) this[int index] => (Left + index % Columns, Bottom + index / Columns);

        public bool Meets(Cells other) =>
            Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;
    }
}
