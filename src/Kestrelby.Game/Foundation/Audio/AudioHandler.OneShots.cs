/*
 * Plays sounds that must not cut each other off, by making a new object from the audioObject
 * template for each one. The named methods pick a clip and sometimes a softer volume, then call
 * PlayNewSound, which skips a missing clip and runs PlayOnNewObject. Clips that live in asset
 * bundles take another path, through AssetBundleAudioClip.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation.Audio;

// Sounds that overlap freely, each on an object of its own.
public sealed partial class AudioHandler
{
    private const float SoftVolume = 0.7f;

    /// <summary>
    /// Has to carry an AudioObject, which PlayOnNewObject asks for when it makes the copy.
    /// </summary>
    [Authored] public required Template audioObject { get; init; }

    [Authored] public required AudioClip zoomIn { get; init; }
    [Authored] public required AudioClip zoomOut { get; init; }
    [Authored] public required AudioClip newPainting { get; init; }
    [Authored] public required AudioClip newSouvenir { get; init; }
    [Authored] public required AudioClip coinGet { get; init; }
    [Authored] public required AudioClip achievementCoins { get; init; }
    [Authored] public required AudioClip achievementProgress { get; init; }
    [Authored] public required AudioClip roomUnlockSound { get; init; }
    [Authored] public required AudioClip talkSlideIn { get; init; }
    [Authored] public required AudioClip talkSlideOut { get; init; }

    public void PlayNewSound(AudioClip? clip, float volume = 1, float delay = 0, float pitch = 1)
    {
        if (clip is not null)
            Run(PlayOnNewObject(clip, volume, delay, pitch));
    }

    /// <summary>
    /// A loops value of 3 plays the clip three times, while 0 and 1 both play it once. The player
    /// is not returned, so the callback is the caller's way to learn of the end.
    /// </summary>
    public void PlayAbSound(string bundleName, string clipName, AssetBundleAudioClipMixer mixer, int loops, Action? callback) =>
        AssetBundleAudioClip.Play(bundleName, clipName, mixer, loops, callback);

    public void PlayZoomInSound() => PlayNewSound(zoomIn);

    public void PlayZoomOutSound() => PlayNewSound(zoomOut);

    public void PlayNewPaintingSound() => PlayNewSound(newPainting);

    public void PlayNewSouvenirSound() => PlayNewSound(newSouvenir);

    public void PlayCoinGetSound() => PlayNewSound(coinGet, SoftVolume);

    public void PlayAchievementCoinSound() => PlayNewSound(achievementCoins);

    public void PlayAchievementProgressSound() => PlayNewSound(achievementProgress, SoftVolume);

    public void PlayRoomUnlockSound() => PlayNewSound(roomUnlockSound, SoftVolume);

    public void PlayTalkSlideOutSound() => PlayNewSound(talkSlideOut);

    public void PlayTalkSlideInSound(float delay = 0) => PlayNewSound(talkSlideIn, delay: delay);

    /// <summary>
    /// Waits out the delay before making the object, so no idle object sits in the scene meanwhile.
    /// </summary>
    private IEnumerator<Wait> PlayOnNewObject(AudioClip clip, float volume, float delay, float pitch)
    {
        if (delay > 0)
            yield return Yielders.Get(delay);
        // The delay is passed as 0 because it has already been waited for above; passing it on
        // would count it twice.
        audioObject.Instantiate<AudioObject>().Play(clip, volume, delay: 0, pitch);
    }
}
