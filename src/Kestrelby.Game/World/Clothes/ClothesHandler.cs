/*
 * Holds the garment records in static state, so they are shared whichever instance is alive. Load
 * asks the server once and merges the answer into what has been registered meanwhile. The setters
 * mark the state dirty, and Save sends it when the game pauses, quits or the object is destroyed.
 * A list must have been received before anything is sent, so Save goes through Restore first if
 * need be.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Server.Renovation;

namespace Kestrelby.Game.World.Clothes;

/// <summary>Keeps what the player owns and wears for as long as the game runs, and saves it on the server.</summary>
public sealed class ClothesHandler : MonoPersistentSingleton<ClothesHandler>
{
    private static readonly OrderedDictionary<string, ClothingItemInfo> clothingItemsInfo = [];
    private static bool asked;
    private static bool restored;
    private static bool saving;
    private static bool isDirty;

    /// <summary>The server has answered, or failed to.</summary>
    public static bool Initialized { get; private set; }

    protected override void OnDestroyed() => Save();

    protected override void OnAppQuit() => Save();

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            Save();
    }

    public static void Load()
    {
        if (asked)
            return;

        asked = true;
        Restore(() => Initialized = true);
    }

    public static void Save()
    {
        if (!isDirty || saving)
            return;

        // Sending before the stored list has been read would overwrite it.
        saving = true;
        // The saving flag is already set, so a second Save during the reading or the sending
        // returns at once; isDirty still remembers its changes.
        if (restored)
            Send();
        else
            Restore(Send);
    }

    public static ClothingItemInfo? GetClothingItemInfo(string id) => clothingItemsInfo.GetValueOrDefault(id);

    public static bool ClothingItemInfoExists(string id) => clothingItemsInfo.ContainsKey(id);

    public static void SetClothingItemInfo(ClothingItemInfo? info)
    {
        if (info is not null)
            (clothingItemsInfo[info.id], isDirty) = (info, true);
    }

    public static void SetClothingItemAsSelected(string currentId, string newId)
    {
        // The old garment is cleared before the new one is set, so passing the same id twice
        // leaves it selected. Unknown ids are ignored.
        if (GetClothingItemInfo(currentId) is { selected: true } worn)
            (worn.selected, isDirty) = (false, true);
        if (GetClothingItemInfo(newId) is { selected: false } chosen)
            (chosen.selected, isDirty) = (true, true);
    }

    public static void SetClothingItemAsOwned(string id)
    {
        if (GetClothingItemInfo(id) is { owned: false } info)
            (info.owned, isDirty) = (true, true);
    }

    private static void Restore(Action then) => WorldManager.GetManager<IBackendManager>()!.GetClothes(stored =>
    {
        restored |= stored is not null;
        foreach (var info in Records(stored))
        {
            // A record that is already here keeps its own selected mark and takes over ownership
            // alone: local owned false with stored owned true becomes true, and true is not lost
            // to a stored false.
            if (!clothingItemsInfo.TryAdd(info.id, info))
                clothingItemsInfo[info.id].owned |= info.owned;
        }

        then();
    });

    private static IEnumerable<ClothingItemInfo> Records(JsonArray? stored)
    {
        try
        {
            return (stored.Deserialize<ClothingItemInfo?[]>() ?? []).OfType<ClothingItemInfo>()
                .Where(info => info.id is not null);
        }
        catch (JsonException unreadable)
        {
            Log.Error("The stored clothes are unreadable", unreadable);
            return [];
        }
    }

    private static void Send()
    {
        // The read failed. isDirty stays set, so the next Save tries to read again.
        if (!restored)
        {
            saving = false;
            return;
        }

        // Cleared before sending, so that a change made on the way sets it again and is not
        // mistaken for saved. A failed send also sets it, but waits for the next Save instead of
        // retrying at once.
        isDirty = false;
        var owned = JsonSerializer.Serialize(clothingItemsInfo.Values.Where(info => info.owned));
        WorldManager.BackendManager.SetClothes(owned, saved =>
        {
            saving = false;
            isDirty |= !saved;

            // Sends whatever changed while the list was on its way.
            if (saved)
                Save();
        });
    }
}
