using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Streaming;

/// <summary>Makes a streamed sprite of every piece of the models below it, with its size and pivot.</summary>
public sealed class StreamedScenery : SceneComponent
{
    /// <summary>The bundle that holds the models.</summary>
    [Authored] public string Bundle { get; init; } = "assets/models";

    // The models put up their pieces as they are created, which is after this component is.
    protected override void OnFirstFrame()
    {
        foreach (var piece in GetComponentsInChildren<SpriteRenderer>())
        {
            if (piece.Sprite is { } sprite && piece.GetComponentInParent<IsoModel>() is { } shown)
                piece.Owner.AddComponent<MapSpriteStreamingNode>(node => Describe(node, shown.Model, sprite));
        }
    }

    private void Describe(MapSpriteStreamingNode node, Model model, Sprite sprite)
    {
        (node.bundleName, node.assetName, node.spriteName) = (Bundle, model.Name, Path.GetFileName(sprite.Name));
        (node.pivot, node.size) = (sprite.Pivot, sprite.Area.Size);
    }
}
