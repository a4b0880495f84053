/*
 * Keeps the house's characters in a dictionary by name and loads those that are missing from
 * characterAssetBundle. Both ways of asking for one run LoadCharacter on the registry, which
 * answers from the dictionary or else instantiates, records and announces a new copy.
 * GatherCharacters starts the dictionary afresh from what stands below IsoParent, and
 * DestroyCharacter takes an entry out together with its object.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Rooms;

// The characters by name, loaded when first asked for.
public sealed partial class HouseHandler
{
    private const string CharactersParent = "3D";

    private readonly Dictionary<string, WorldCharacter> worldCharactersDictionary = [];
    private readonly HashSet<string> charactersTasksDone = [];
    private readonly HashSet<string> loadingCharacters = [];

    public static event Action<WorldCharacter>? OnCharacterCreated;

    [Authored] public WorldTamsa worldTamsa { get; set; } = null!;
    [Authored] public DefaultCharacterPositions? defaultCharacterPositions { get; init; }
    [Authored] public string characterAssetBundle { get; init; } = "assets/3d";

    public WorldTamsa GetWorldTamsa => worldTamsa;

    /// <summary>
    /// An entry whose character no longer exists reads as null, so LoadCharacter loads that name
    /// anew.
    /// </summary>
    public static WorldCharacter? GetCharacterByName(string? name) =>
        name is null ? null : instance.IfExists()?.worldCharactersDictionary.GetValueOrDefault(name).IfExists();

    public static void DestroyCharacter(string? name) => DestroyCharacter(GetCharacterByName(name));

    public static void DestroyCharacter(WorldCharacter? character)
    {
        if (!character.Exists())
            return;

        // The key is the owner's name, which loading and gathering both use; a character renamed
        // in between would leave its entry behind.
        instance.worldCharactersDictionary.Remove(character.Owner.Name);
        character.Owner.Destroy();
    }

    /// <summary>Also true for a clothes task finished before this launch, which the object's saved look tells.</summary>
    public bool IsCharacterTaskDone(string name) => charactersTasksDone.Contains(name) || objects.Exists(task =>
        task.useTaskAsCharactersClothes && task.HasSavedProgress && task.charactersNames.FirstOrDefault() == name);

    /// <summary>
    /// Held in memory only, and emptied by GatherCharacters.
    /// </summary>
    public void SetCharacterTaskDone(string name) => charactersTasksDone.Add(name);

    /// <summary>Answers at once for a character who is there, and with null for one that cannot be loaded.</summary>
    public void InstantiateCharacterByName(string name, Action<WorldCharacter?>? callback) => Run(LoadCharacter(name, callback));

    /// <summary>The load itself runs on the registry, so that it ends even if the caller does not.</summary>
    public IEnumerator<Wait> InstantiateCharacterByNameCoroutine(string name, Action<WorldCharacter?>? callback)
    {
        // A load that is done by the time Run returns, as for a known character, costs the caller
        // no wait.
        var load = Run(LoadCharacter(name, callback));
        if (!load.IsDone)
            yield return load;
    }

    private IEnumerator<Wait> LoadCharacter(string name, Action<WorldCharacter?>? callback)
    {
        // A second request for the same name waits here and then finds the first one's character,
        // in place of making a twin. If the first load failed, it goes on to try for itself.
        while (loadingCharacters.Contains(name))
            yield return Wait.NextFrame;
        if (GetCharacterByName(name) is { } known)
        {
            callback?.Invoke(known);
            yield break;
        }

        loadingCharacters.Add(name);
        var request = AssetBundleManager.LoadAssetAsync(characterAssetBundle, name, typeof(Template));
        yield return request;
        // Nothing yields between here and the dictionary entry, so a waiting request cannot slip
        // in and load the name twice.
        loadingCharacters.Remove(name);
        var character = request.GetAsset<Template>()
            ?.Instantiate(IsoParent.FindChild(CharactersParent) ?? IsoParent, copy => copy.Name = name)
            .GetComponent<WorldCharacter>();
        AssetBundleManager.UnloadAssetBundle(characterAssetBundle);

        if (character.Exists())
            worldCharactersDictionary[name] = character;
        // The callback hears of a failure too, as null; the event that follows is for newly loaded
        // characters only, not for known ones.
        callback?.Invoke(character);
        if (character.Exists())
            OnCharacterCreated?.Invoke(character);
    }

    private void GatherCharacters()
    {
        worldCharactersDictionary.Clear();
        charactersTasksDone.Clear();
        foreach (var character in IsoParent.GetComponentsInChildren<WorldCharacter>())
            worldCharactersDictionary[character.Owner.Name] = character;
        // A worldTamsa already set, as by Init, is kept; the search is only for when there is
        // none.
        worldTamsa = worldTamsa.IfExists() ?? IsoParent.GetComponentInChildren<WorldTamsa>()!;
    }
}
