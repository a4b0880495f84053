/*
 * Lets a character wear and own clothes, by single body part or by whole uniform. SetUpClothes
 * comes first: it waits for ClothesHandler, then fills clothedBodyPartsDict from the authored
 * list, and until then lookups through Part and Item find nothing. Wearing goes through
 * SetClothingItem and owning through SetClothingItemAsOwned, and both can repeat the change on the
 * synced characters. Results come through callbacks, because a change may take several frames.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Clothes;

namespace Kestrelby.Game.World.Characters;

// What it wears. Uniform k is item k of every body part that belongs to the uniform, and the body's item speaks for it.
public partial class WorldCharacter
{
    private const ClothedBodyPartType MainPart = ClothedBodyPartType.Body;

    /// <summary>
    /// Filled only by SetUpClothes; OnEnabled takes an empty dictionary to mean that set-up has
    /// still to run.
    /// </summary>
    private readonly SortedDictionary<ClothedBodyPartType, ClothedBodyPart> clothedBodyPartsDict = [];
    /// <summary>
    /// A set, because the same index comes up once per body part, and may be both an option and
    /// owned, yet must count once.
    /// </summary>
    private readonly HashSet<int> countedUniforms = [];

    [Authored] public List<ClothedBodyPart> clothedBodyParts { get; init; } = [];

    /// <summary>Characters who wear and own whatever this one does.</summary>
    [Authored] public List<string> characterToSyncClothingOptions { get; init; } = [];

    [Authored] public bool showClothesOptionsAfterTaskDone { get; init; }

    public int UniformsCount { get; private set; }

    public int AvailableToShowChooseUniformsCount => countedUniforms.Count;

    public bool ClothesTaskDone => HouseHandler.instance.IsCharacterTaskDone(Owner.Name);

    public bool CanShowClothesOptions => !showClothesOptionsAfterTaskDone || ClothesTaskDone;

    private IEnumerable<ClothedBodyPartType> UniformParts => clothedBodyPartsDict.Keys.Where(IsClothedBodyPartInUniform);

    /// <summary>
    /// Names are looked up at each use, and OfType drops a lookup that gives null.
    /// </summary>
    private IEnumerable<WorldCharacter> SyncedCharacters =>
        characterToSyncClothingOptions.Select(HouseHandler.GetCharacterByName).OfType<WorldCharacter>();

    public bool ClothingItemExists(ClothedBodyPartType type, int index) => Item(type, index) is not null;

    public ClothingItemInfo? GetClothingItemInfo(ClothedBodyPartType type, int index) => Item(type, index)?.info;

    public ClothingItemInfo? GetUniformInfo(int index) => GetClothingItemInfo(MainPart, index);

    /// <summary>
    /// A missing part also gives 0, so 0 does not prove that the first item is worn.
    /// </summary>
    public int GetSelectedClothingItemIndex(ClothedBodyPartType type) => Part(type)?.selectedIndex ?? 0;

    public bool IsClothedBodyPartInUniform(ClothedBodyPartType type) => Part(type) is { partOfUniform: true };

    public bool IsClothingItemOwned(ClothedBodyPartType type, int index) => Item(type, index) is { info.owned: true };

    public bool IsClothingItemAnOption(ClothedBodyPartType type, int index) => Item(type, index) is { displayAsOption: true };

    public bool IsClothingItemATaskOption(ClothedBodyPartType type, int index) => Item(type, index) is { taskOption: true };

    public bool IsUniformAnOption(int index) => IsClothingItemAnOption(MainPart, index);

    public bool IsUniformATaskOption(int index) => IsClothingItemATaskOption(MainPart, index);

    public bool IsUniformOwned(int index, bool mustOwnAllBodyParts)
    {
        // Counts every body part set up, also those outside the uniform. With four parts of which
        // three own this index, the answer is false if all must be owned and true otherwise.
        var owned = clothedBodyPartsDict.Keys.Count(type => IsClothingItemOwned(type, index));
        return owned == clothedBodyPartsDict.Count || (owned > 0 && !mustOwnAllBodyParts);
    }

    /// <summary>
    /// One owned body part is enough here. Whether a uniform is a default one is judged by the main
    /// part's item alone.
    /// </summary>
    public bool HasOwnedUniforms(bool ignoreDefaults) => Enumerable.Range(0, UniformsCount)
        .Any(index => IsUniformOwned(index, false) && !(ignoreDefaults && Item(MainPart, index) is { ownedByDefault: true }));

    public void GetUniformIcon(int index, Action<Sprite?> callback) => GetClothingItemIcon(MainPart, index, callback);

    public void GetClothingItemIcon(ClothedBodyPartType type, int index, Action<Sprite?> callback)
    {
        if (Item(type, index) is { } item)
            item.LoadIcon(callback);
        else
            callback(null);
    }

    public void GetClothingItemAssets(ClothedBodyPartType type, int index, Action<ClothingItemAssets?> callback)
    {
        // The icon is asked for only once the material has come, so the callback runs with both
        // together.
        if (Item(type, index) is { } item)
            item.LoadMaterial(material => item.LoadIcon(icon => callback(new(material, icon))));
        else
            callback(null);
    }

    public void SetClothingItem(ClothedBodyPartType type, int index, Action<bool>? callback) =>
        SetClothingItem(type, index, isTempChange: false, allowSyncCharacterActions: true, callback);

    public void SetClothingItem(
        ClothedBodyPartType type, int index, bool isTempChange, bool allowSyncCharacterActions, Action<bool>? callback)
    {
        // Also makes sure that the type is a key, which the indexer further down relies on.
        if (!ClothingItemExists(type, index))
        {
            callback?.Invoke(false);
            return;
        }

        clothedBodyPartsDict[type].PutOn(index, isTempChange, callback);
        // The others are told not to pass the change on; two characters naming each other would
        // otherwise call back and forth without end. Their outcome is not reported to the
        // callback.
        foreach (var other in allowSyncCharacterActions ? SyncedCharacters : [])
            other.SetClothingItem(type, index, isTempChange, allowSyncCharacterActions: false, null);
    }

    public void SetUniform(int index, Action<int>? callback) => SetUniform(index, isTempChange: false, callback);

    /// <summary>Answers with the number of body parts that changed.</summary>
    public void SetUniform(int index, bool isTempChange, Action<int>? callback) =>
        Run(PutOnUniform(index, isTempChange, callback));

    public void SetUniformAsOwned(int index)
    {
        foreach (var type in UniformParts)
        {
            SetClothingItemAsOwned(type, index, allowSyncCharacterActions: true);
            // Inside the loop, so a character without uniform parts counts nothing.
            countedUniforms.Add(index);
        }
    }

    public void SetClothingItemAsOwned(ClothedBodyPartType type, int index, bool allowSyncCharacterActions)
    {
        if (Item(type, index) is not { } item)
            return;

        ClothesHandler.SetClothingItemAsOwned(item.info.id);
        foreach (var other in allowSyncCharacterActions ? SyncedCharacters : [])
            other.SetClothingItemAsOwned(type, index, allowSyncCharacterActions: false);
    }

    private ClothedBodyPart? Part(ClothedBodyPartType type) => clothedBodyPartsDict.GetValueOrDefault(type);

    /// <summary>
    /// Null for a part that is not set up and for an index outside its list, negative ones
    /// included, so callers need no range check.
    /// </summary>
    private ClothingItem? Item(ClothedBodyPartType type, int index) => Part(type)?.clothes.ElementAtOrDefault(index);

    private IEnumerator<Wait> SetUpClothes()
    {
        ClothesHandler.Load();
        while (!ClothesHandler.Initialized)
            yield return Wait.NextFrame;

        // The main part must go first: the loop asks IsUniformAnOption, which looks it up in the
        // dictionary, and the uniform count starts from the first part. An index of -1 (no main
        // part) or 0 (already first) leaves the list alone.
        if (clothedBodyParts.FindIndex(part => part.type == MainPart) is > 0 and var main)
            (clothedBodyParts[0], clothedBodyParts[main]) = (clothedBodyParts[main], clothedBodyParts[0]);
        foreach (var part in clothedBodyParts)
        {
            // Has to precede the calls below, which find their items through the dictionary. Two
            // authored parts of the same type would make Add throw.
            clothedBodyPartsDict.Add(part.type, part);
            part.ShareRecords();
            foreach (var (index, item) in part.clothes.Index())
            {
                if (item.ownedByDefault)
                    SetClothingItemAsOwned(part.type, index, allowSyncCharacterActions: true);
                if (IsUniformAnOption(index))
                    countedUniforms.Add(index);
            }

            // A uniform needs an item from each of its parts, so the shortest list decides: 6
            // bodies, 4 pairs of shoes and 5 hats make 4 uniforms. If the first part is empty or
            // outside the uniform, the count stays 0.
            if (part is { partOfUniform: true, clothes.Count: > 0 and var count })
                UniformsCount = part == clothedBodyParts[0] ? count : Math.Min(UniformsCount, count);
            // Puts on the item already selected, so that the character is dressed once set-up
            // ends.
            SetClothingItem(part.type, part.selectedIndex, null);
        }
    }

    private IEnumerator<Wait> PutOnUniform(int index, bool isTempChange, Action<int>? callback)
    {
        List<bool> results = [];
        // Copied, so that the number of answers waited for below stays fixed.
        List<ClothedBodyPartType> parts = [.. UniformParts];
        parts.ForEach(type => SetClothingItem(type, index, isTempChange, allowSyncCharacterActions: true, results.Add));
        // Waits until each part has answered. A part without an item at this index answers false
        // at once and so does not hold up the rest.
        while (results.Count < parts.Count)
            yield return Wait.NextFrame;
        // Answers of true, false and true report 2.
        callback?.Invoke(results.Count(changed => changed));
    }
}
