/*
 * Dresses one body part by putting a garment's material on all its renderers. ShareRecords ties
 * the garments to the records in ClothesHandler, so that both sides change the same objects. PutOn
 * relies on that when it moves the selected mark there and keeps selectedIndex in step.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.World.Clothes;

public enum ClothedBodyPartType
{
    Body,
    Shoes,
    Legs,
    Head,
}

/// <summary>A part of a character that wears one of a list of garments.</summary>
[Authored]
public sealed class ClothedBodyPart
{
    public ClothedBodyPartType type { get; init; }
    public bool partOfUniform { get; init; } = true;
    public List<Renderer> renderers { get; init; } = [];
    public List<ClothingItem> clothes { get; init; } = [];
    public int selectedIndex { get; set; }

    /// <summary>Takes over the records that the game already has, and with them what was worn; hands in the rest.</summary>
    public void ShareRecords()
    {
        foreach (var (index, item) in clothes.Index())
        {
            if (ClothesHandler.GetClothingItemInfo(item.info.id) is not { } known)
            {
                ClothesHandler.SetClothingItemInfo(item.info);
                continue;
            }

            item.info = known;
            // Should several known records be selected, the last in the list wins.
            if (known.selected)
                selectedIndex = index;
        }
    }

    /// <summary>
    /// The callback gets false when the material did not load or there is no renderer to show it;
    /// the selection then stays as it was.
    /// </summary>
    public void PutOn(int index, bool isTempChange, Action<bool>? callback) => clothes[index].LoadMaterial(material =>
    {
        var shown = material is not null && Show(material);
        if (shown && !isTempChange)
        {
            // Runs before selectedIndex changes, because the old index still names the garment
            // being taken off.
            ClothesHandler.SetClothingItemAsSelected(clothes[selectedIndex].info.id, clothes[index].info.id);
            selectedIndex = index;
        }

        callback?.Invoke(shown);
    });

    private bool Show(Material material)
    {
        if (renderers.Count == 0)
            Log.Info($"No renderers are assigned for {type}");
        renderers.ForEach(renderer => renderer.Material = material);
        return renderers.Count > 0;
    }
}
