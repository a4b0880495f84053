/*
 * Places the surroundings and the extra templates once, then goes through the looks: Furnish
 * builds the furniture under one parent, the studio shoots it, Paste copies the view into the
 * sheet, and the parent is destroyed.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;

namespace Kestrelby.Tools.Preview;

/// <summary>Shows a room in the house's shell and garden, with every model file of the room's folder in a chosen look.</summary>
internal sealed class RoomViews(Studio studio, string room, string[] extraTemplates, float? zoom)
{
    private const string WholeHouse = "house";
    private const string Neglected = "default";
    private const string FirstLook = "1";

    private static readonly string[] Setting = ["house/lawn", "house/garden", "house/shell"];
    private static readonly Vector3 RoomCentre = new(4, 4, 1.8f);

    public Pixels Draw(string[] looks)
    {
        foreach (var name in Setting.Concat(extraTemplates))
            studio.Map.Load<Template>(name).Instantiate();

        var (width, height) = zoom is not null ? (Screen.Width, Screen.Height) : looks.Length == 1 ? (1500, 1200) : (1000, 800);
        // Three looks without a zoom make 2 columns and 2 rows, a sheet of 2000 by 1600; with a
        // zoom all views stand in one row.
        var columns = zoom is null ? Math.Min(2, looks.Length) : looks.Length;
        var sheet = new Pixels(width * columns, height * ((looks.Length + columns - 1) / columns));
        var centre = IsoSpace.ToWorld(Assets.Style<IsoPoint>("places", room).Value + RoomCentre);
        foreach (var (index, look) in looks.Index())
        {
            var furniture = Furnish(look.Split(','));
            var view = studio.Shoot(centre, zoom ?? (room == WholeHouse ? 5.6f : 2.05f), width, height);
            // Rows of pixels count from the bottom, so in a sheet 1600 high the first view starts
            // at 800 and the second row at 0.
            Paste(view, sheet, index % columns * width, sheet.Height - (index / columns + 1) * height);
            // Must go before the next look, or both sets of furniture would be in the same view.
            furniture.Destroy();
        }

        return sheet;
    }

    private static void Paste(Pixels view, Pixels sheet, int left, int bottom)
    {
        for (var y = 0; y < view.Height; y++)
        {
            for (var x = 0; x < view.Width; x++)
                sheet[left + x, bottom + y] = view[x, y];
        }
    }

    private SceneObject Furnish(string[] choices)
    {
        var furniture = new SceneObject("Furniture");
        foreach (var name in studio.Map.Fallbacks.SelectMany(source => source.Files<ModelFile>().Keys))
        {
            if (name.Split('/') is not [var folder, var thing] || (room != WholeHouse && folder != room))
                continue;

            var file = studio.Map.Load<ModelFile>(name);
            // With "1,sofa=3" the sofa gets 3 and other things get 1, so the general look has to
            // come first.
            var wanted = Array.Find(choices, choice => choice.StartsWith(thing + "=", StringComparison.Ordinal))?.Split('=')[1]
                ?? choices[0];
            // A file without the wanted look falls back to "1", then to "default"; with none of
            // these it is left out.
            if (((string[])[wanted, FirstLook, Neglected]).FirstOrDefault(file.Names.Contains) is { } look)
                new SceneObject(name, furniture).AddComponent<IsoModel>(shown => shown.Model = file[look]);
        }

        return furniture;
    }
}
