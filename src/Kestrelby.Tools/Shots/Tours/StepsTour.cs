using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>A task of several steps in the to-do list, which says which step is open.</summary>
public sealed class StepsTour : Tour
{
    protected override void Walk()
    {
        Game.EnterHouseAt("hallway_floor", spareStars: 3);
        Game.Tap("HUD/Todo");
        Snap("todo", afterSeconds: 1.5);
    }
}
