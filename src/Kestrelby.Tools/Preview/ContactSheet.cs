/*
 * Resolves the given names to models, places one sprite for each in a grid of cells one unit wide
 * and high, and takes a single shot that covers the grid.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry.Models;

namespace Kestrelby.Tools.Preview;

/// <summary>Lays models out in rows, each filling its cell, and prints their names and sizes in the same order.</summary>
internal static class ContactSheet
{
    private const int Width = 1800;
    private const float Filled = 0.94f;

    public static Pixels Draw(Studio studio, string[] names)
    {
        List<Model> models = [.. names.SelectMany(name => Find(studio.Map, name))];
        if (models.Count == 0)
            throw new ContentException("Name some models, or a --room.");

        // About three columns to two rows: 10 models give the root of 15, rounded up to 4 columns,
        // and (10 + 3) / 4 = 3 rows.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(models.Count * 1.5f));
        var rows = (models.Count + columns - 1) / columns;
        foreach (var (index, model) in models.Index())
        {
            // Rows run downwards from the origin, so with 4 columns index 5 is centred at (1.5,
            // -1.5).
            var cell = new SceneObject(model.Name) { Position = new(index % columns + 0.5f, -(index / columns + 0.5f), 0) };
            var size = model.Picture.Area.Size;
            // Scaled by the longer side, which keeps the picture's proportions.
            cell.AddComponent<SpriteRenderer>(renderer =>
                (renderer.Sprite, renderer.Size) = (model.Picture, size * Filled / MathF.Max(size.X, size.Y)));
            Console.WriteLine(
                $"row {index / columns + 1}: {model.Name}, {model.Pieces.Count} pieces, {model.Box.Min:0.0} to {model.Box.Max:0.0}");
        }

        return studio.Shoot(new Vector2(columns, -rows) / 2, rows / 2f, Width, Width * rows / columns);
    }

    private static IEnumerable<Model> Find(AssetSource source, string name)
    {
        var parts = name.Split('.', 2);
        var file = source.Load<ModelFile>(parts[0]);
        // "small.mug" gives one model, "small" each in the file.
        return (parts is [_, var entry] ? [entry] : file.Names).Select(each => file[each]);
    }
}
