using Kestrelby.Hosting;
using Kestrelby.Tools.Check;

namespace Kestrelby.Game.Tests.House;

public sealed class HouseRulesTests
{
    [Fact]
    public void CheckNamesWhatAnObjectLacks()
    {
        using var copy = new ScratchFolder();
        var content = ContentFolder.Find();
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.Path, Path.GetRelativePath(content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        Spoil("assets/prefabs/livingroom/templates/livingroom_floor_2.yaml", "floor.2", "floor.2, tappable: false");
        Spoil("scenes/map/templates/house/rooms/kitchen.yaml", "shouldUnlockRoom: true", "shouldUnlockRoom: false");
        Spoil("scenes/map/templates/house/rooms/livingroom.yaml", "four-looks", "three-looks");
        File.Delete(Path.Combine(copy.Path, "bundles/assets/prefabs/livingroom/templates/livingroom_walls_3.yaml"));

        var findings = Isolation.Run(Check(copy.Path));

        Assert.All(
            [
                "livingroom_floor: look 2 has no collider", "kitchen_pots: it is the first", "4 looks, but its object 3",
                "no 'livingroom_walls_3'",
            ],
            expected => Assert.Contains(expected, findings));

        void Spoil(string path, string from, string to)
        {
            var file = Path.Combine(copy.Path, "bundles", path);
            File.WriteAllText(file, File.ReadAllText(file).Replace(from, to));
        }
    }

    private static Func<string> Check(string folder) => () => string.Join('\n', Inspection.Of(folder).Findings);
}
