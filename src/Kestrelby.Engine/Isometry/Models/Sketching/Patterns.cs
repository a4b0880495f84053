/*
 * Covers a surface's area with a grid of cells and lets the chosen kind draw each one. Cells do
 * not reach the sketch directly: Add gathers their path data by coat and colour, and Draw writes
 * the gathered paths at the end, lowest coat first. Each call of Draw makes its own instance, so
 * no paths carry over, while the dice come from the surface and move on with each roll. Cells may
 * overhang the area, so the caller has to clip.
 */
using System.Text;

namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>Fills a surface with a repeating pattern, as one path for each colour so that a whole floor stays cheap.</summary>
internal sealed class Patterns
{
    /// <summary>
    /// Limit on area divided by cell size: cells of 0.05 on a 10 by 10 face would make 40,000 and
    /// are refused.
    /// </summary>
    private const int MostCells = 20_000;
    private const float Joint = 0.014f;

    /// <summary>
    /// Size is the default cell in face units, which a decal's size replaces. Stagger is the share
    /// of a cell's width by which each further row shifts. Heights such as 9 and 99 make one row
    /// fill any face of ordinary height.
    /// </summary>
    private static readonly Dictionary<string, (Vector2 Size, float Stagger, Action<Patterns, Cell> Draw)> Kinds = new()
    {
        ["planks"] = (new(2.4f, 0.5f), 0.382f, (pattern, cell) => pattern.Plank(cell)),
        ["boards"] = (new(0.4f, 9), 0, (pattern, cell) => pattern.Slab(cell, pattern.Any(), Joint)),
        ["parquet"] = (new(1), 0, (pattern, cell) => pattern.Parquet(cell)),
        ["tiles"] = (new(1), 0, (pattern, cell) => pattern.Slab(cell, pattern.InTurn(cell.Column + cell.Row), 0.02f, 0.04f)),
        ["diamonds"] = (new(1), 0, (pattern, cell) => pattern.Diamond(cell)),
        ["bricks"] = (new(0.6f, 0.25f), 0.5f, (pattern, cell) => pattern.Slab(cell, pattern.Any(), 0.018f, 0.03f)),
        ["stones"] = (new(1, 0.7f), 0.382f, (pattern, cell) => pattern.Slab(cell, pattern.Any(), 0.04f, 0.18f)),
        ["shingles"] = (new(0.7f, 0.6f), 0.5f, (pattern, cell) => pattern.Shingle(cell)),
        ["stripes"] = (new(0.25f, 99), 0, (pattern, cell) => pattern.Add(0, pattern.InTurn(cell.Column), cell.Path())),
        ["plaid"] = (new(0.4f), 0, (pattern, cell) => pattern.Plaid(cell)),
        ["dots"] = (new(0.4f), 0.5f, (pattern, cell) => pattern.Dot(cell)),
        ["damask"] = (new(0.8f, 0.7f), 0.5f, (pattern, cell) => pattern.Damask(cell)),
        ["flowers"] = (new(0.7f, 0.6f), 0.5f, (pattern, cell) => pattern.Flower(cell)),
        ["books"] = (new(0.16f, 0.65f), 0, (pattern, cell) => pattern.Book(cell)),
    };

    /// <summary>
    /// Path data waiting to be written. The coat decides what lies over what; shapes that share a
    /// coat have no promised order between colours, so overlapping ones need different coats.
    /// </summary>
    private readonly Dictionary<(int Coat, Color Color), StringBuilder> paths = [];
    private readonly Color[] colors;
    private readonly Random dice;

    private Patterns(Color[] colors, Random dice) => (this.colors, this.dice) = (colors, dice);

    public static void Draw(Surface surface, ModelText decal)
    {
        var name = decal.Need("pattern");
        if (!Kinds.TryGetValue(name.Text, out var kind))
            throw name.Node.Error($"one of {string.Join(", ", Kinds.Keys)} is expected here");

        var (area, size) = (surface.Area, decal["size"]?.Pair ?? kind.Size);
        // Written as a negated test so that a size that is not a number is refused as well.
        if (!(size.X > 0 && size.Y > 0 && area.Width / size.X * area.Height / size.Y < MostCells))
            throw decal.Node.Error("the pattern is too fine");

        var pattern = new Patterns([.. decal.Need("colors").Items.Select(color => color.Color)], surface.Dice);
        // The ground goes to the sketch at once and so lies under the cells, which are held back
        // until the loops end.
        if (decal["color"] is { } ground)
            surface.Fill(Outline.Box(area.X, area.Y, area.Width, area.Height), ground.Color);
        // Rows and columns that would start within a joint's width of the far edge are skipped, so
        // rounding cannot add a sliver.
        for (var row = 0; row * size.Y < area.Height - Joint; row++)
        {
            // Only the fraction of the shift counts, and it goes left, so no gap opens at the
            // start of a row. With a stagger of 0.382, rows 0 to 3 shift by 0, 0.382, 0.764 and
            // 0.146 of a cell.
            var left = area.X - row * kind.Stagger % 1 * size.X;
            for (var column = 0; left + column * size.X < area.Right - Joint; column++)
                kind.Draw(pattern, new Cell(column, row, left + column * size.X, area.Y + row * size.Y, size.X, size.Y));
        }

        foreach (var ((_, color), path) in pattern.paths.OrderBy(entry => entry.Key.Coat))
            surface.Fill(path.ToString(), color);
    }

    /// <summary>
    /// Pieces are run together without a separator, so each must start with its own M and close
    /// itself.
    /// </summary>
    private void Add(int coat, Color color, string path)
    {
        if (!paths.TryGetValue((coat, color), out var all))
            paths[(coat, color)] = all = new StringBuilder();
        all.Append(path);
    }

    /// <summary>
    /// Index is a column, a row or their sum; with two colours the sum gives a chequerboard. Needs
    /// at least one colour.
    /// </summary>
    private Color InTurn(int index) => colors[index % colors.Length];

    /// <summary>
    /// Darkens by 0, 0.035 or 0.07. Fixed steps rather than a free shade keep the number of
    /// separate paths low: three colours give at most nine.
    /// </summary>
    private Color Any() => colors[dice.Next(colors.Length)].Darker(dice.Next(3) * 0.035f);

    /// <summary>
    /// Three coats: the dark joint over the whole cell, a lighter slab inside it, then the face.
    /// The face stops 0.015 short at the low x and high y sides, where the lighter slab shows as a
    /// lit edge.
    /// </summary>
    private void Slab(Cell cell, Color color, float joint, float round = 0)
    {
        Add(0, colors[0].Darker(0.45f).WithAlpha(0.8f), cell.Path());
        Add(1, color.Lighter(0.2f), cell.Path(joint, round));
        Add(2, color, Outline.Box(
            cell.X + joint + 0.015f, cell.Y + joint, cell.Width - 2 * joint - 0.015f, cell.Height - 2 * joint - 0.015f, round));
    }

    private void Plank(Cell cell)
    {
        Slab(cell, Any(), Joint);
        for (var streak = 0; streak < 2; streak++)
        {
            // With a centre between 0.3 and 0.7 and a radius of 0.24 of the width, a streak stays
            // between 0.06 and 0.94 of the plank.
            var at = cell.At(0.3f + dice.NextSingle() * 0.4f, 0.2f + dice.NextSingle() * 0.6f);
            Add(3, colors[0].Darker(0.5f).WithAlpha(0.13f), Outline.Oval(at.X, at.Y, cell.Width * 0.24f, 0.014f));
        }
    }

    private void Parquet(Cell cell)
    {
        for (var strip = 0; strip < 3; strip++)
        {
            // Even cells split into three strips along x and odd ones along y, which gives the
            // woven look; each direction has its own colour.
            var turned = (cell.Column + cell.Row) % 2;
            Slab(
                turned == 0
                    ? cell with { X = cell.X + strip * cell.Width / 3, Width = cell.Width / 3 }
                    : cell with { Y = cell.Y + strip * cell.Height / 3, Height = cell.Height / 3 },
                InTurn(turned).Darker(dice.Next(3) * 0.035f),
                Joint * 0.7f);
        }
    }

    private void Diamond(Cell cell) =>
        Add(0, InTurn(cell.Column + cell.Row),
            Sketch.Polygon([cell.At(0.5f, 0), cell.At(1, 0.5f), cell.At(0.5f, 1), cell.At(0, 0.5f)]));

    private void Shingle(Cell cell)
    {
        // Higher rows lap over lower ones, so each is a coat of its own.
        var round = cell.Width * 0.42f;
        // Row 0 uses coats 0 and 1, row 1 uses 2 and 3. The dark copy starts 0.08 lower and is
        // wider by 0.02 on each side, so it shows as a shadow on the row below.
        Add(2 * cell.Row, colors[0].Darker(0.42f), Outline.Box(cell.X, cell.Y - 0.08f, cell.Width, cell.Height * 1.8f, round));
        Add(2 * cell.Row + 1, Any(), Outline.Box(cell.X + 0.02f, cell.Y, cell.Width - 0.04f, cell.Height * 1.8f, round));
    }

    private void Plaid(Cell cell)
    {
        // Half-wide columns under half-high rows, both see-through, so a third tone appears where
        // they cross.
        Add(0, colors[0].WithAlpha(0.45f), (cell with { Width = cell.Width / 2 }).Path());
        Add(1, colors[^1].WithAlpha(0.45f), (cell with { Height = cell.Height / 2 }).Path());
    }

    private void Dot(Cell cell) =>
        Add(0, InTurn(cell.Column + cell.Row), cell.Spot(0.5f, 0.5f, 0.13f));

    private void Damask(Cell cell)
    {
        // Draws one half of the motif and its mirror image: an across of 0.2 lands at 0.3 of the
        // cell, then at 0.7.
        foreach (var side in (float[])[-1, 1])
        {
            string To(float across, float up) => Sketch.Write(cell.At(0.5f + side * across, up));
            Add(0, InTurn(cell.Row), $"M{To(0, 0.3f)}Q{To(0.2f, 0.65f)} {To(0, 1)}Z"
                + $"M{To(0.03f, 0.25f)}C{To(0.12f, 0.85f)} {To(0.42f, 0.6f)} {To(0.26f, 0.36f)}"
                + $"Q{To(0.2f, 0.55f)} {To(0.03f, 0.25f)}Z"
                + $"M{To(0, 0.24f)}Q{To(0.16f, 0.18f)} {To(0, 0)}Z");
        }
    }

    private void Flower(Cell cell)
    {
        // At a cell's height the vertical offset would stretch, so it is scaled by width over
        // height: in a 0.7 by 0.6 cell the petals sit 0.084 from the middle both ways.
        foreach (var petal in Outline.Circle(5))
            Add(0, colors[0], cell.Spot(0.5f + petal.X * 0.12f, 0.5f + petal.Y * 0.12f * cell.Width / cell.Height, 0.085f));
        Add(1, colors[^1], cell.Spot(0.5f, 0.5f, 0.06f));
    }

    private void Book(Cell cell)
    {
        // About one slot in twelve stays empty, as a gap on the shelf.
        if (dice.Next(12) == 0)
            return;
        var book = cell with { Width = cell.Width * 0.92f, Height = cell.Height * (0.6f + dice.NextSingle() * 0.28f) };
        Add(0, Any(), book.Path(0, 0.02f));
        foreach (var band in (float[])[0.18f, 0.76f])
            Add(1, Color.White.Lighter(1).WithAlpha(0.55f),
                Outline.Box(book.X + 0.02f, book.At(0, band).Y, book.Width - 0.04f, 0.03f));
    }

    private readonly record struct Cell(int Column, int Row, float X, float Y, float Width, float Height)
    {
        /// <summary>
        /// Takes fractions of the cell, with 0 to 1 running from its low corner to its high one.
        /// </summary>
        public Vector2 At(float across, float up) => new(X + across * Width, Y + up * Height);

        public string Path(float inset = 0, float round = 0) =>
            Outline.Box(X + inset, Y + inset, Width - 2 * inset, Height - 2 * inset, round);

        /// <summary>
        /// The radius is a share of the width in both directions, so the spot stays round in a cell
        /// that is not square.
        /// </summary>
        public string Spot(float across, float up, float radius) =>
            Outline.Oval(X + across * Width, Y + up * Height, radius * Width, radius * Width);
    }
}
