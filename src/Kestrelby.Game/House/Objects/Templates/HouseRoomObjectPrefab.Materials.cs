/*
 * Takes the materials out of a carrier template and puts them on renderers already in the scene.
 * TakeMaterials runs once the carrier is instantiated; it uses the listed surfaces of materialSwap
 * if there is one, and otherwise searches by name until something is found.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.House.Objects.Templates;

// Templates that only carry materials for surfaces which are already in the scene.
public sealed partial class HouseRoomObjectPrefab
{
    private const string RollerName = "Cylinder";
    private const string DissolveSuffix = "Dissolve";
    private const int PatientSeconds = 10;
    private const float RetrySeconds = 1;

    [Authored] public bool ChangeMaterial { get; init; }
    [Authored] public SceneObject? materialObjectParent { get; init; }
    [Authored] public string[] materialObjectNames { get; init; } = [];
    [Authored] public bool activateMaterialObjectParent { get; init; }

    /// <summary>Lists the surfaces outright, in place of the search by name.</summary>
    [Authored] public HouseRoomObjectMaterialSwap? materialSwap { get; init; }

    private void TakeMaterials(SceneObject carrier)
    {
        if (carrier.GetComponentInChildren<HouseRoomObjectMaterialContainer>() is not { } container)
            Log.Error("Prefab doesnt contain a HouseRoomObjectMaterialContainer component");
        else if (materialSwap.Exists())
            materialSwap.ChangeMaterial(container.material, container.materialDissolve);
        else
            Run(TryChangeMaterial(container.material, container.materialDissolve));
    }

    // The surfaces may be streaming in themselves.
    private IEnumerator<Wait> TryChangeMaterial(Material material, Material? materialDissolve)
    {
        // The first try comes without a wait, then one each second with no upper limit; Unload
        // ends it by stopping the tasks. Warnings start when seconds reaches 11 and repeat with
        // each failed try.
        for (var seconds = 0f; !changeMaterial(material, materialDissolve); seconds += RetrySeconds)
        {
            if (seconds > PatientSeconds)
                Log.Warning("Trying to change material taking longer than 10 seconds");
            yield return Yielders.Get(RetrySeconds);
        }
    }

    private bool changeMaterial(Material material, Material? materialDissolve)
    {
        var root = materialObjectParent.IfExists() ?? Owner;
        // Inactive surfaces count, as the parent may stay switched off until it has its material.
        // A name that is not there gives an empty group rather than an error, and surfaces sharing
        // a name are all taken.
        var surfaces = root.GetComponentsInChildren<Renderer>(includeInactive: true).ToLookup(surface => surface.Owner.Name);
        var dissolves = materialDissolve is not null;
        // The roller takes part only when the carrier brings a dissolve material.
        List<Renderer> main =
            [.. materialObjectNames.SelectMany(name => surfaces[name]), .. dissolves ? surfaces[RollerName] : []];
        // False makes the caller try again. One surface found is enough to end the search.
        if (main.Count == 0)
            return false;

        main.ForEach(surface => surface.Material = material);
        // For a listed name "Wall" this looks for "WallDissolve"; if there is none, nothing
        // happens.
        foreach (var surface in dissolves ? materialObjectNames.SelectMany(name => surfaces[name + DissolveSuffix]) : [])
            surface.Material = materialDissolve;
        if (activateMaterialObjectParent)
            root.SetActive(true);
        return true;
    }
}
