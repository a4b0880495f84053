using Kestrelby.Engine.Content;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Game.Tests.Story;

/// <summary>Chains written in place, as a story file would have them.</summary>
internal static class Scripts
{
    public static Template Write(string fields)
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "templates"));
        File.WriteAllText(Path.Combine(folder.Path, "templates", "Trial.yaml"), $"WorldTamsaTaskChain: {{ {fields} }}");
        return new FolderSource(folder.Path) { Fallbacks = [Assets.BuiltIn] }.Load<Template>("Trial");
    }

    public static WorldTamsaTaskChain Place(string fields) => Write(fields).Instantiate<WorldTamsaTaskChain>();
}
