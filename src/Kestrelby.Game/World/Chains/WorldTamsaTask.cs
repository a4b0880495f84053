using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.World.Chains.Script;
using ScenesReferencesSetterEvent = Kestrelby.Engine.Scenes.Listeners<Kestrelby.Game.World.Chains.WorldTamsaTask>;

namespace Kestrelby.Game.World.Chains;

/// <summary>One beat of a story: any number of steps, started in a fixed order, of which one completes it.</summary>
[Authored]
public sealed class WorldTamsaTask : WorldTamsaTaskFields, IAuthoredValue<WorldTamsaTask>
{
    public bool EnableTools { get; set; }
    public Template? ToolPrefab { get; set; }
    public List<SceneObject> Tiles { get; set; } = [];
    public bool RemoveToolsWhenDone { get; set; }
    public bool RemoveTools { get; set; }
    public bool RemoveToolsWithFading { get; set; } = true;

    /// <summary>Places that become the <c>Tiles</c> when the tools are first used.</summary>
    public List<StoryPlace> TilePlaces { get; set; } = [];

    /// <summary>The one of the host's own props that becomes the <c>TamsaItem</c>; she is not in the chain's file.</summary>
    public string TamsaItemName { get; set; } = "";

    public ScenesReferencesSetterEvent ScenesReferencesSetter { get; set; } = new();

    /// <summary>Where it was written, for <c>check</c>.</summary>
    public ContentNode? Origin { get; private set; }

    public static WorldTamsaTask Read(ContentNode node, ContentReader reader)
    {
        var task = TaskScript.Read(node, reader);
        task.Origin = node;
        return task;
    }
}
