/*
 * Turns one script node into one CharacterTask. Read finds the single key that is in the Actions
 * table, gives that key's word and the leftover keys to the table's reader, then fills in who acts
 * and whether they leave afterwards. Kind builds those readers: the leftover keys become fields
 * first, and the short word is then written over them.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Game.World.Chains.Cast;

namespace Kestrelby.Game.World.Chains.Script;

/// <summary>Reads a character's action, such as <c>{ who: Bremmet, play: Hammer x2 }</c>.</summary>
internal static class CastScript
{
    private const string Who = "who";
    private const string Leave = "leave";

    /// <summary>Each is given the action's own word and the remaining keys, which are fields by their full names.</summary>
    private static readonly Dictionary<string, Func<ScriptWord, ContentNode, CharacterTask>> Actions = new()
    {
        ["walk"] = Kind<CharacterWalkTask>((task, word) => task.guidWaypoints = word.Places()),
        ["play"] = Kind<CharacterAnimationTask>((task, word) => (task.animationTrigger, task.animationLoops) = word.Repeated()),
        ["face"] = Kind<CharacterRotateTask>((task, word) =>
            (task.toAngle, task.guidPoint) = word.IsNumber ? (word.Number, null) : (0f, word.As<StoryPlace>())),
        ["put"] = Kind<CharacterTeleportTask>((task, word) => task.guidPoint = word.As<StoryPlace>()),
        ["hold"] = Kind<CharacterActivateObjectTask>((task, word) => task.objectName = word.Text),
        ["drop"] = Kind<CharacterDisableObjectTask>((task, word) => task.objectName = word.Text),
    };

    public static CharacterTask Read(ContentNode node, ContentReader reader)
    {
        // The list pattern fits exactly one match, so a node with both 'walk' and 'play' fails
        // here just as one with no action does.
        if (node.Entries.Keys.Where(Actions.ContainsKey).ToList() is not [var action] || !node.TryGet(Who, out var who))
            throw node.Error($"a character's action needs '{Who}' and exactly one of {string.Join(", ", Actions.Keys)}");

        var task = Actions[action](new ScriptWord(node.Entries[action], reader), node.Without(action, Who, Leave));
        task.characterName = who.Text;
        // The |= keeps a true that was set through the field's full name, so 'leave: false' does
        // not undo it.
        task.RemoveCharacterOnComplete |= node.TryGet(Leave, out var leave) && reader.Read<bool>(leave);
        return task;
    }

    private static Func<ScriptWord, ContentNode, CharacterTask> Kind<T>(Action<T, ScriptWord> set)
        where T : CharacterTask => (word, fields) =>
        {
            var task = word.Reader.ReadFields<T>(fields);
            set(task, word);
            return task;
        };
}
