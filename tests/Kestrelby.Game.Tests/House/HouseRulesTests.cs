/*
 * Plants five faults in a copy of the content and checks that the inspection names each of them.
 * Spoil edits files in the copy and Check builds the inspection, which Isolation.Run then carries
 * out. The findings come back as one text, so each expectation is a part of a line and other
 * findings do no harm.
 */
using Kestrelby.Tools.Check;

namespace Kestrelby.Game.Tests.House;

public sealed class HouseRulesTests
{
    [Fact]
    public void CheckNamesWhatAnObjectLacks()
    {
        using var copy = new ContentCopy();
        Spoil("assets/prefabs/livingroom/templates/livingroom_floor_2.yaml", "floor.2", "floor.2, tappable: false");
        // With the unlocking step switched off, the kitchen's first object should be reported.
        Spoil("scenes/map/templates/house/rooms/kitchen.yaml", "shouldUnlockRoom: true", "shouldUnlockRoom: false");
        // Gives one side three looks while the other still has 4, which is the mismatch expected
        // below.
        Spoil("scenes/map/templates/house/rooms/livingroom.yaml", "four-looks", "three-looks");
        // Leaves the object's list of templates empty, which shows up as a look without a
        // template.
        Spoil("scenes/map/templates/house/objects/repair.yaml", "fade: true", "prefabsToLoad: []");
        File.Delete(Path.Combine(copy.Folder, "bundles/assets/prefabs/livingroom/templates/livingroom_walls_3.yaml"));

        var findings = Isolation.Run(Check(copy.Folder));

        Assert.All(
            [
                "livingroom_floor: look 2 has no collider", "kitchen_pots: it is the first", "4 looks, but its object 3",
                "no 'livingroom_walls_3'", "hallway_clock: look 1 has no template",
            ],
            expected => Assert.Contains(expected, findings));

        void Spoil(string path, string from, string to) => copy.Replace($"bundles/{path}", from, to);
    }

    // The planted faults lie in the rules and in template files, so the other kinds of asset are left unread.
    private static Func<string> Check(string folder) =>
        () => string.Join('\n', Inspection.Of(folder, [typeof(Template)]).Findings);
}
