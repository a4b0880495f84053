using Kestrelby.Engine.Scenes;
using Kestrelby.Game.World.Chains.Cast;

namespace Kestrelby.Game.World.Chains;

/// <summary>Names a scene object by its number, and finds it for as long as it is active.</summary>
public sealed class SceneReference(SceneObject gameObject)
{
    private readonly int gameObjectID = gameObject.InstanceId;

    public string gameObjectName { get; } = gameObject.Name;

    public SceneObject? GameObject => CharacterTask.GetObjectInSceneById(gameObjectID);
}
