using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Chains.Script;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>One action of a character other than the host, who is brought into the house if need be.</summary>
[Authored]
public abstract class CharacterTask : IAuthoredValue<CharacterTask>
{
    public string characterName { get; set; } = "Bremmet";
    public bool RemoveCharacterOnComplete { get; set; }

    /// <summary>The character of the last run. The asset is shared by every story that names it, and so is this.</summary>
    public WorldCharacter? wc { get; private set; }

    public static CharacterTask Read(ContentNode node, ContentReader reader) => CastScript.Read(node, reader);

    /// <summary>Finds objects that are switched off, too.</summary>
    public static SceneObject? GetObjectById(int id) =>
        Stage.Roots.SelectMany(root => root.Subtree()).FirstOrDefault(candidate => candidate.InstanceId == id).IfExists();

    public static SceneObject? GetObjectInSceneById(int id) => Stage.Find(candidate => candidate.InstanceId == id);

    /// <summary><paramref name="onComplete"/> also follows a task that could not act, so that nobody waits in vain.</summary>
    public IEnumerator<Wait> Execute(Action? onComplete)
    {
        yield return Wait.For(GetCharacter(found => wc = found));
        if (wc.IfExists() is { } character)
            yield return Wait.For(Act(character));
        else
            Log.Error($"There is no character '{characterName}'");
        onComplete?.Invoke();
    }

    public static IEnumerator<Wait> GetCharacterByName(string name, Action<WorldCharacter?> callback) =>
        HouseHandler.instance.InstantiateCharacterByNameCoroutine(name, callback);

    public IEnumerator<Wait> GetCharacter(Action<WorldCharacter?> callback) => GetCharacterByName(characterName, callback);

    public void RemoveCharacter()
    {
        HouseHandler.DestroyCharacter(characterName);
        wc = null;
    }

    protected abstract IEnumerator<Wait> Act(WorldCharacter wc);
}
