namespace Kestrelby.Game.World.Characters;

/// <summary>The host of the house.</summary>
public sealed class WorldTamsa : WorldCharacter
{
    public void SetAllowIdle() { }
}
