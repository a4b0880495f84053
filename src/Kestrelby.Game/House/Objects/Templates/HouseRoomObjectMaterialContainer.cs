/*
 * Carries the materials that HouseRoomObjectPrefab reads from an instantiated template and gives
 * to surfaces in the scene; the dissolve material may be missing.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>The materials that a carrier template brings.</summary>
public sealed class HouseRoomObjectMaterialContainer : SceneComponent
{
    [Authored] public required Material material { get; init; }
    [Authored] public Material? materialDissolve { get; init; }
}
