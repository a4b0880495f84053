/*
 * Turns YAML written in a test into a Template by way of a real content folder, so that it takes
 * the same loading path as content files; Write and Place wrap the fields of a chain around Parse.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Game.Tests.Story;

/// <summary>Chains and other objects written in place, as a content file would have them.</summary>
internal static class Scripts
{
    public static Template Write(string fields) => Parse($"WorldTamsaTaskChain: {{ {fields} }}");

    public static Template Parse(string yaml)
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "templates"));
        File.WriteAllText(Path.Combine(folder.Path, "templates", "Trial.yaml"), yaml);
        // Built-in assets serve as the fallback for names that the scratch folder lacks. The
        // folder is disposed of on return.
        return new FolderSource(folder.Path) { Fallbacks = [Assets.BuiltIn] }.Load<Template>("Trial");
    }

    public static WorldTamsaTaskChain Place(string fields) => Write(fields).Instantiate<WorldTamsaTaskChain>();
}
