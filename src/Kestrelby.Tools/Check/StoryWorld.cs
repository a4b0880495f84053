/*
 * Looks up the chains, items, objects, places, characters and lines that story tasks refer to.
 * Scene lookups search the given roots through All, inactive objects included, while items and
 * lines come from the server's content. The scene lists are gathered on first use and then kept,
 * so later changes to the scene's make-up do not show in them.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Characters;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.GameServer.Content;

namespace Kestrelby.Tools.Check;

/// <summary>All that a story can name, as the house's scene and the server's content hold it.</summary>
public sealed class StoryWorld(IReadOnlyList<SceneObject> roots, ServerContent content)
{
    public List<WorldTamsaTaskChain> Chains => field ??= All<WorldTamsaTaskChain>();

    public List<SpriteExpression> Expressions => field ??= [.. All<PortraitStage>().SelectMany(stage => stage.spriteExpressions)];

    /// <summary>
    /// Takes the first one found, and the index throws if the scene has none.
    /// </summary>
    public WorldTamsa Host => field ??= All<WorldTamsa>()[0];

    private List<WorldCharacter> Residents => field ??= All<WorldCharacter>();

    private HashSet<string> Waypoints => field ??= [.. All<HouseRoomWaypoint>().Select(waypoint => waypoint.guidValue)];

    private string CharacterBundle => field ??= All<HouseHandler>()[0].characterAssetBundle;

    public bool HasChain(string id) => Chains.Exists(chain => chain.TaskChainID == id);

    public bool HasItem(string id) => content.Story.Tasks.Any(task => task.Item == id);

    public bool HasObject(string name) => roots.Any(root => root.Name == name || root.FindDescendant(name) is not null);

    /// <summary>
    /// A place may be a point on the plan, a waypoint's guid or a character's name. The character
    /// comes last, as that search may go on to a bundle.
    /// </summary>
    public bool HasPlace(StoryPlace place) => place.IsOnPlan || Waypoints.Contains(place.Id) || Character(place.Id) is not null;

    /// <summary>
    /// Residents of the scene are matched by their owner's name. Failing that, a template of that
    /// name in the character bundle is tried; the result is null if neither has it.
    /// </summary>
    public WorldCharacter? Character(string name) => Residents.Find(character => character.Owner.Name == name)
        ?? BundleCheck.Find(CharacterBundle)?.Find<Template>(name)?.Prototype.GetComponent<WorldCharacter>();

    /// <summary>The lines that a dialogue step picks from.</summary>
    public Translated<IReadOnlyList<string>>? LinesOf(WorldTamsaTask task)
    {
        // The same id field names a speech here and an item below, so this flag has to be tested
        // first.
        if (task.onscreenOnboardingStory)
            return content.Onboarding.FirstOrDefault(speech => speech.Id == task.onscreenSpeechTextsID)?.Lines;

        var item = content.Story.Tasks.FirstOrDefault(told => told.Item == task.onscreenSpeechTextsID);
        // The first flag that is set decides: a task with both the story and the text flag before
        // gets StoryBefore, and one with no flag gets TapAfter. An unknown item gives null.
        return task switch
        {
            { onscreenPreStory: true } => item?.StoryBefore,
            { onscreenPostStory: true } => item?.StoryAfter,
            { onscreenPreText: true } => item?.TapBefore,
            _ => item?.TapAfter,
        };
    }

    private List<T> All<T>()
        where T : class => [.. roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))];
}
