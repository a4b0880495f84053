using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Clothes;

/// <summary>Marks its object's renderer as that of a body part.</summary>
public sealed class ClothedBodyPartRenderer : SceneComponent
{
    [Authored] public ClothedBodyPartType bodyPartType { get; init; }

    public Renderer? Renderer => GetComponent<Renderer>();
}
