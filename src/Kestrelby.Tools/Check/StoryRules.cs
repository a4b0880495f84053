/*
 * Checks that what the story names can be found in the map scene and the server's content, and
 * returns one message for each fault. Check wraps both in a StoryWorld, lets BeatRules judge each
 * task, and uses ChainFaults for chain ids and LineFaults for spoken lines. Without the map bundle
 * there is nothing to compare with, and the result is empty.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.GameServer.Content;

namespace Kestrelby.Tools.Check;

/// <summary>Proves that the story can be played to its end: a beat that never ends would hold the game for good.</summary>
public static class StoryRules
{
    public static IEnumerable<string> Check(ServerContent content)
    {
        if (BundleCheck.Find("scenes/map") is not { } bundle)
            return [];

        var house = new StoryWorld(bundle.Load<SceneFile>("Map").Prototypes, content);
        var beats = new BeatRules(house);
        // Must come before the queries below, which read the chains' tasks.
        house.Chains.ForEach(chain => chain.FillInTextSources());
        // The collection expression runs each query to its end before returning. In the portrait
        // query a missing expressions bundle gives null, which differs from true, so every
        // portrait is then reported.
        return
        [
            .. from chain in house.Chains
               from task in chain.AllTasks
               from fault in beats.Faults(task, chain)
               select task.Origin!.Error(fault).Message,
            .. from chain in house.Chains
               from fault in ChainFaults(chain, house)
               select $"{bundle.Location}: the chain '{chain.TaskChainID}' {fault}",
            .. from task in content.Story.Tasks
               where !house.HasChain(task.Chain)
               select $"{task.Source}: there is no chain '{task.Chain}'",
            .. from task in content.Story.Tasks
               from fault in LineFaults(task.StoryBefore, house).Concat(LineFaults(task.StoryAfter, house))
               select $"{task.Source}: {fault}",
            .. from speech in content.Onboarding
               from fault in LineFaults(speech.Lines, house)
               select $"the speech '{speech.Id}': {fault}",
            .. from picture in house.Expressions
               where BundleCheck.Find("assets/expressions")?.Has<Sprite>(picture.spriteName) != true
               select $"there is no portrait '{picture.spriteName}' in assets/expressions",
        ];
    }

    private static IEnumerable<string> ChainFaults(WorldTamsaTaskChain chain, StoryWorld house)
    {
        // Live events keep their own "seen" marks under the same key, by number.
        if (long.TryParse(chain.TaskChainID, out _))
            yield return "must not have a number for its id";
        // The count includes the chain itself, hence more than one. Two chains with the same id
        // give two messages, one for each.
        if (house.Chains.Count(other => other.TaskChainID == chain.TaskChainID) > 1)
            yield return "shares its id with another";
    }

    /// <summary>
    /// Goes through the lines of each language, so the same mistake in two translations is reported
    /// for both. One line can yield several faults.
    /// </summary>
    private static IEnumerable<string> LineFaults(Translated<IReadOnlyList<string>> lines, StoryWorld house)
    {
        foreach (var line in lines.ByLanguageCode.Values.SelectMany(texts => texts).Select(text => DialogueLine.Parse(text, "")))
        {
            if (line.Cast.Count > 2)
                yield return $"only two can be on screen for \"{line.Words}\"";
            // A bracket still in the words after parsing was not taken as a character's mood, and
            // is reported like a line without words.
            if (line.Words.Length == 0 || line.Words.Contains('['))
                yield return $"\"{line.Words}\" needs words, and a mood for each character";
            // One matching picture is enough for a character and mood; each member of the cast
            // without one gives its own message.
            foreach (var unknown in line.Cast.Where(named => !house.Expressions.Exists(picture => picture.Shows(named))))
                yield return $"there is no portrait of '{unknown.Character}' in the mood '{unknown.Mood}'";
        }
    }
}
