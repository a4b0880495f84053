/*
 * Writes a text report on the HouseRoomObjectPrefab found beside this component, replacing the
 * file on each frame while isActive is set. OnFirstFrame looks the prefab up once, and OnFrame
 * then asks Report for the lines and joins them into one string. Report builds its sections in a
 * fixed order and takes the per-template and parent sections from TemplateLines and ParentLines.
 * The authored flags choose what appears, so the report's shape is set by the scene and not by
 * code.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects.Templates;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>Keeps writing where a house object's streamed templates stand to a file in the profile's folder.</summary>
public sealed class LogValuesOnDeviceForAPrefab : SceneComponent
{
    private const string FileName = "Log.txt";
    private const string Separator = "-------------------------------------------- ";

    private HouseRoomObjectPrefab? objectPrefab;

    [Authored] public bool isActive { get; init; }
    [Authored] public bool logLoadOnStart { get; init; }
    [Authored] public bool logAssetBundle { get; init; }
    [Authored] public bool logUseCustomAssetBundle { get; init; }
    [Authored] public bool logCustomAssetBundle { get; init; }
    [Authored] public bool logAllPrefab { get; init; }
    [Authored] public int logSpecificPrefabIndex { get; init; }
    [Authored] public bool logParent { get; init; }
    [Authored] public bool logIsParentActive { get; init; }
    [Authored] public bool logParentPosition { get; init; }
    [Authored] public bool logParentScale { get; init; }
    [Authored] public bool logParentRotation { get; init; }
    [Authored] public bool logHasFade { get; init; }

    protected override void OnFirstFrame() => objectPrefab = GetComponent<HouseRoomObjectPrefab>();

    protected override void OnFrame()
    {
        // The prefab is checked on each frame because it may be missing from the start or
        // destroyed later; either way the last report stays on disk.
        if (!isActive || !objectPrefab.Exists())
            return;

        var path = Path.Combine(App.DataFolder, FileName);
        // This test must come before the write, which creates the file; after it, the message
        // would never be logged.
        if (!File.Exists(path))
            Log.Info("Log: Created text file for logging prefab values");
        // WriteAllText replaces the whole file, so it holds the latest frame's values and doesn't
        // grow.
        File.WriteAllText(path, string.Concat(Report(objectPrefab).Select(line => line + "\n")));
    }

    private static string Line(string label, object value) => $"{label,-24}: {value}";

    private static string Parts(Vector3 value, string comma) => $"x: {value.X}{comma}y: {value.Y}{comma}z: {value.Z}";

    /// <summary>
    /// Drops W and keeps the raw X, Y and Z of the quaternion, so the numbers are not angles: a
    /// quarter turn about Y shows y near 0.707, not 90.
    /// </summary>
    private static Vector3 RotationOf(SceneObject thing) => thing.LocalRotation.AsVector4().AsVector3();

    private IEnumerable<string> Report(HouseRoomObjectPrefab prefab)
    {
        List<string> lines = [Separator];
        if (logLoadOnStart)
            lines.AddRange(Line("Load on start", prefab.loadOnStart), Separator);
        // The two custom bundle flags count only while this one is set.
        if (logAssetBundle)
        {
            if (logUseCustomAssetBundle)
                lines.Add(Line("Use Custom asset bundle", prefab.useCustomAssetBundle));
            if (logCustomAssetBundle)
                lines.Add(Line("Asset Bundle", prefab.useCustomAssetBundleName));
            lines.Add(Separator);
        }

        // With three names, logAllPrefab gives indices 0, 1 and 2; otherwise the one authored
        // index is used unchecked, and TemplateLines deals with a bad one.
        var indices = logAllPrefab ? Enumerable.Range(0, prefab.prefabsToLoad.Length) : [logSpecificPrefabIndex];
        lines.AddRange([.. indices.SelectMany(index => TemplateLines(prefab, index)), Separator]);
        if (logParent)
            lines.AddRange(ParentLines(prefab.parent.IfExists() ?? Owner));
        if (logHasFade)
            lines.AddRange(Line("Fade", prefab.fade), Line("Fade time", prefab.fadeTime), Separator);
        return lines;
    }

    private IEnumerable<string> TemplateLines(HouseRoomObjectPrefab prefab, int index)
    {
        // A negative index, one past the end and an empty slot all give null here, so each ends in
        // the warning line instead of an exception.
        if (prefab.prefabsToLoad.ElementAtOrDefault(index) is not { } name)
        {
            yield return "Warning Warning Warning : Trying to log gameobject that does not exist in the PrefabsToLoad list! ";
            yield break;
        }

        yield return Line("Prefab at index", index);
        yield return Line("Prefab name", name);
        // A template with no living instance at the same index still gets its index and name, but
        // no placement lines.
        if (prefab.GetInstantiatedObjects().ElementAtOrDefault(index).IfExists() is { } placed)
        {
            yield return Placement("Position", placed.LocalPosition);
            yield return Placement("Rotation", RotationOf(placed));
            yield return Placement("Scale", placed.LocalScale);
        }

        yield return "";

        // When all templates are listed, the index goes in front to tell the rows apart:
        // "Position" at index 2 becomes "2 position", padded before the colon.
        string Placement(string label, Vector3 value) =>
            logAllPrefab ? index + Line(" " + label.ToLowerInvariant(), Parts(value, ",")) : Line(label, Parts(value, ","));
    }

    private IEnumerable<string> ParentLines(SceneObject parent)
    {
        yield return Line("Parent name", parent.Name);
        if (logIsParentActive)
            yield return Line("Parent active state", parent.ActiveInHierarchy);
        if (logParentPosition)
            yield return Line("Parent position", Parts(parent.LocalPosition, ", "));
        if (logParentRotation)
            yield return Line("Parent rotation", Parts(RotationOf(parent), ", "));
        if (logParentScale)
            yield return Line("Parent scale", Parts(parent.LocalScale, ", "));
        yield return Separator;
    }
}
