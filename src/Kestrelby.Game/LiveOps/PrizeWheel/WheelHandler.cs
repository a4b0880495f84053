namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>The prize wheel, which exists while it is open.</summary>
public sealed class WheelHandler : SceneComponent
{
    public static WheelHandler? instance { get; private set; }

    protected override void OnCreated() => instance = this;
}
