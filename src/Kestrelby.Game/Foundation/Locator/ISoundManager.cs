using Kestrelby.Engine.Audio;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.Foundation.Locator;

/// <summary>The sounds that the house and the story ask for.</summary>
public interface ISoundManager
{
    void PlayRoomUnlockSound();

    void PlayTaskSFX(WorldTamsaTask task, out AudioSource? source, out float clipLength);
}
