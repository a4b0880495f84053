/*
 * Puts given materials on two fixed lists of renderers, for a HouseRoomObjectPrefab that has no
 * need to search by name.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>The surfaces that take a carrier template's materials.</summary>
public sealed class HouseRoomObjectMaterialSwap : SceneComponent
{
    [Authored] public Renderer[] meshes { get; init; } = [];
    [Authored] public Renderer[] dissolveMeshes { get; init; } = [];

    public void ChangeMaterial(Material material, Material? dissolveMaterial)
    {
        // Renderers that are unset or destroyed are passed over.
        Array.ForEach(meshes, mesh => mesh.IfExists()?.Material = material);
        // Without a dissolve material these surfaces are set to null.
        Array.ForEach(dissolveMeshes, mesh => mesh.IfExists()?.Material = dissolveMaterial);
    }
}
