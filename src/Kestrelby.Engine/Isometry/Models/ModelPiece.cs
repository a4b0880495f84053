using Kestrelby.Engine.Graphics.Pictures;
using Kestrelby.Engine.Isometry.Models.Sketching;
using Kestrelby.Engine.Isometry.Models.Solids;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>What a piece lies on. The values are sorting orders; only standing pieces are sorted by their boxes.</summary>
public enum ModelLayer
{
    Ground = -40,
    Foundation = -30,
    Floor = -20,
    Rug = -10,
    Standing = 0,
    Cover = 10,
    Roof = 20,
}

/// <summary>The part of a model that is one sprite and has one depth.</summary>
public sealed class ModelPiece
{
    // Figures step over what is lower than the one, and pass beneath what starts above the other.
    private const float AnkleHeight = 0.15f;
    private const float WaistHeight = 1;

    internal ModelPiece(string model, int index, PiecePlan plan)
    {
        (Name, Layer) = (plan.Name, plan.Layer);
        var bulk = plan.Solids.SelectMany(solid => solid.Parts).Where(solid => solid.HasBulk).ToList();
        Box = plan.Box ?? Bounds(bulk) ?? Bounds(plan.Solids)!.Value;
        if (plan.Blocks && Layer == ModelLayer.Standing)
            Footprint = Bounds(bulk.Where(solid => solid is { Box.Min.Z: < WaistHeight, Box.Max.Z: > AnkleHeight }));

        var sketch = Sketch = new Sketch($"p{index}");
        if (plan.CastsShadow && Layer == ModelLayer.Standing)
            ContactShadow.Draw(sketch, bulk);
        var webbed = bulk.Where(solid => solid.Finish.Neglect == Neglect.Full).MaxBy(solid => Wear.RoomForWeb(solid.Box));
        foreach (var solid in PaintOrder.Of(plan.Solids, solid => solid.Box))
        {
            solid.Draw(sketch);
            if (webbed is not null && solid.Parts.Contains(webbed))
                Wear.DrawCobweb(sketch, webbed.Box);
        }

        Svg = Sketch.ToSvg([sketch], Box.Foot);
        Sprite = Sprite.FromSvg(Svg, SpriteName(model, index));
    }

    /// <summary>The piece as an earlier launch built it.</summary>
    internal ModelPiece(string model, int index, StoredPiece stored)
    {
        (Name, Layer, Box, Footprint, Svg) = (stored.Name, stored.Layer, stored.Box, stored.Footprint, stored.Svg);
        Sprite = stored.Header is { } header
            ? Sprite.FromSvg(Svg, header, SpriteName(model, index))
            : Sprite.FromSvg(Svg, SpriteName(model, index));
    }

    public string Name { get; }

    public ModelLayer Layer { get; }

    /// <summary>In the model's own coordinates. The sprite's pivot is its foot.</summary>
    public IsoBox Box { get; }

    /// <summary>The part of it that figures must walk round, if any.</summary>
    public IsoBox? Footprint { get; }

    public Sprite Sprite { get; }

    /// <summary>What it was drawn with; none for a piece read back from the cache.</summary>
    internal Sketch? Sketch { get; }

    /// <summary>The vector text of its sprite.</summary>
    internal SvgText Svg { get; }

    private static string SpriteName(string model, int index) => $"{model}/{index}";

    private static IsoBox? Bounds(IEnumerable<Solid> solids) =>
        solids.Aggregate((IsoBox?)null, (all, solid) => all?.Union(solid.Box) ?? solid.Box);
}

/// <summary>A piece while its solids are being gathered.</summary>
internal sealed record PiecePlan(string Name, ModelLayer Layer)
{
    public bool Blocks { get; set; } = true;
    public bool CastsShadow { get; set; } = true;
    public IsoBox? Box { get; set; }
    public List<Solid> Solids { get; } = [];
}
