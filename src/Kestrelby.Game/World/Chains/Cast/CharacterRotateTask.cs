namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>Turns a character towards a place, or to an angle.</summary>
[Authored]
public sealed class CharacterRotateTask : CharacterTask
{
    public StoryPlace? guidPoint { get; set; }
    public float toAngle { get; set; }

    protected override IEnumerator<Wait> Act(WorldCharacter wc)
    {
        if (guidPoint is null)
            yield return Wait.For(Await(wc, turned => wc.SmoothRotate(toAngle, turned)));
        else if (guidPoint.FindSight() is { } point)
            yield return Wait.For(Await(wc, turned => wc.SmoothLookAt(point, turned)));
    }
}
