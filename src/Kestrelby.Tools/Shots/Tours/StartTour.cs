namespace Kestrelby.Tools.Shots.Tours;

/// <summary>What a new player sees first.</summary>
public sealed class StartTour : Tour
{
    protected override void Walk() => Snap("logo", afterSeconds: 2);
}
