/*
 * Checks ray casts, point queries on flat shapes, and the enter and exit events of a trigger that
 * moves far in one step. Query tests set up their colliders with Place; event tests pair one small
 * moving Finger with standing colliders from Watch, whose handlers write to the shared events
 * list. Moves are noticed when the game steps, so those tests step once before moving the finger
 * and again after.
 */
namespace Kestrelby.Engine.Tests.Physics;

public sealed class ColliderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no colliders or events carry over.
    /// </summary>
    private readonly TestRuntime game = new();
    private readonly List<string> events = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void RaysHitTheNearestEnabledColliderOnTheirLayers()
    {
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        // Flattened to no depth along the ray, the box must still be hit, at z 3, which is 13 from
        // the start at z -10.
        Place<BoxCollider>("Flat", 0, 0, 3).Owner.LocalScale = new Vector3(1, 1, 0);
        Place<SphereCollider>("Ball", 0, 0, 1).Owner.Layer = "Album";
        // Its near side is at x 0.1, just beside the ray.
        Place<BoxCollider>("Aside", 0.6f, 0, 0);
        Place<BoxCollider>("Off", 0, 0, -1).Enabled = false;
        Place<BoxCollider>("Shrunk", 0, 0, -2).Owner.LocalScale = Vector3.Zero;
        Place<BoxCollider>("Ignored", 0, 0, -3).Owner.Layer = Colliders.IgnoredLayer;
        Place<BoxCollider>("Behind", 0, 0, -20);

        Assert.Equal(["Ball", "Flat"], Colliders.CastAll(ray).Select(hit => hit.Collider.Owner.Name));
        // The ball's centre is 11 away and its radius 0.5, so its surface is met at 10.5; a limit
        // of 10 therefore finds nothing.
        Assert.Equal(10.5f, Colliders.Cast(ray)?.Distance);
        Assert.Equal(13, Colliders.Cast(ray, 100, SceneObject.DefaultLayer)?.Distance);
        Assert.Null(Colliders.Cast(ray, 10));
    }

    [Fact]
    public void FlatCollidersKnowTheirInsideAndTheirEdge()
    {
        var corner = Place<PolygonCollider>("Corner", 10, 0, 2);
        // An L in the object's own space: a foot 4 wide and an upright 4 high, both 1 thick. Its
        // notch tells a true inside test from one against the bounds.
        corner.Points = [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4)];
        Place<CircleCollider>("Disc", 10.5f, 3, 1);
        Place<RectCollider>("Diamond", 13, 3, 0).Owner.LocalAngles = new Vector3(0, 0, 45);

        // The point lies in the disc and in the L's upright. The disc has the lower z and comes
        // first, although it was placed second.
        Assert.Equal(["Disc", "Corner"], Colliders.At(new Vector2(10.6f, 3.1f)).Select(flat => flat.Owner.Name));
        // Turned by 45 degrees, the unit square reaches 0.707 along the axes, so 0.65 is inside.
        // The next point, 0.45 away on both axes, would be inside an unturned square but is
        // outside this one.
        Assert.Equal("Diamond", Assert.Single(Colliders.At(new Vector2(13.65f, 3))).Owner.Name);
        Assert.Empty(Colliders.At(new Vector2(13.45f, 3.45f)));
        // The point is in the notch, 1 above the foot and 2 from the upright, so the foot's top
        // edge wins.
        Assert.Equal(new Vector2(13, 1), corner.ClosestPoint(new Vector2(13, 2)));
        Assert.Equal(new Rect(10, 0, 4, 4), corner.Bounds);
    }

    [Theory]
    [InlineData(typeof(BoxCollider), typeof(BoxCollider))]
    [InlineData(typeof(SphereCollider), typeof(BoxCollider))]
    [InlineData(typeof(RectCollider), typeof(RectCollider))]
    [InlineData(typeof(CircleCollider), typeof(RectCollider))]
    public void AFastTriggerMeetsWhatItCrossesInOrderAndNotWhatItPasses(Type moving, Type standing)
    {
        // Placed against the order of the path, so the events can't just follow creation. Near is
        // 1.2 off the diagonal where two boxes of half sizes 0.5 and 0.05 need less than 1.1 to
        // meet; First, 0.9 off, is met.
        Watch(standing, "Second", 30, 30);
        Watch(standing, "Near", 20, 21.2f);
        Watch(standing, "First", 10, 10.9f);
        var finger = Finger(moving);
        game.Step();
        finger.Owner.Position = new Vector3(40, 40, 0);
        game.Step(2);
        Assert.Equal(["+First", "-First", "+Second", "-Second"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJumpTouchesOnlyWhereItLands(bool bySwitchingOff)
    {
        Watch(typeof(BoxCollider), "Between", 10, 0);
        Watch(typeof(BoxCollider), "Goal", 20, 0);
        var finger = Finger(typeof(BoxCollider));
        // Gives the finger a known earlier place, from which a sweep would cross Between.
        game.Step();
        finger.Enabled = !bySwitchingOff;
        finger.Owner.Position = new Vector3(20, 0, 0);
        finger.Enabled = true;
        if (!bySwitchingOff)
            finger.SkipSweep();
        // Measuring runs the game, and this also delivers the entry into Goal.
        Assert.Equal(0, game.BytesAllocatedWhileRunning());
        // Destroying a trigger that still touches something must report the exit.
        finger.Owner.Destroy();
        game.Step();
        Assert.Equal(["+Goal", "-Goal"], events);
    }

    private static T Place<T>(string name, float x, float y, float z)
        where T : Collider => new SceneObject(name) { Position = new Vector3(x, y, z) }.AddComponent<T>();

    private static Collider Finger(Type type)
    {
        var finger = (Collider)new SceneObject("Finger") { LocalScale = new Vector3(0.1f) }.AddComponent(type);
        finger.IsTrigger = true;
        return finger;
    }

    private void Watch(Type type, string name, float x, float y)
    {
        var collider = (Collider)new SceneObject(name) { Position = new Vector3(x, y, 0) }.AddComponent(type);
        collider.Entered += _ => events.Add($"+{name}");
        collider.Exited += _ => events.Add($"-{name}");
    }
}
