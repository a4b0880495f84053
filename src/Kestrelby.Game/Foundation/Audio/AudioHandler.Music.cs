/*
 * Keeps a playlist going on musicSource and moves the volumes of the music sources. StartMusic
 * runs PlayNewSong, a loop that looks for a finished song at intervals, and the StopMusic
 * overloads end the loop, the song or both. Fades are tweens made by Fade, and FadeBoth moves the
 * room music and the main music together. Level fanfares go through PlayOverDuckedMusic, which
 * cancels a fade held in musicId so that the two don't fight over the volume.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation.Audio;

// The playlist and the fades.
public sealed partial class AudioHandler
{
    private const float SongCheckSeconds = 2;
    private const float MusicFadeSeconds = 1;
    private const float SourceFadeSeconds = 0.4f;
    private const float FadeMarginSeconds = 0.1f;
    private const float DuckedVolume = 0.3f;
    private const float DuckSeconds = 3.5f;

    private readonly SongBag songs = new();
    private FrameTask? musicRoutine;
    private Tween? musicId;

    [Authored] public required AudioSource musicSource { get; init; }
    [Authored] public required AudioSource roomMusicSource { get; init; }
    [Authored] public required AudioSource outdoorAmbienceSource { get; init; }

    [Authored] public required AudioClip[] musicClips { get; init; }
    [Authored] public required AudioClip splash { get; init; }

    /// <summary>The volume that music returns to after a fade or a duck.</summary>
    [Authored] public float musicVolume { get; set; } = 0.144f;

    /// <summary>Stops the playlist and its song, without making a handler if there is none yet.</summary>
    public static void StopAllMusic() => instance.IfExists()?.StopMusic(andMusicSource: true);

    public void StartMusic()
    {
        if (!outdoorAmbienceSource.IsPlaying)
            outdoorAmbienceSource.Play();
        // Without this stop, a second call would leave two loops running. A song already playing
        // is kept, since the new loop waits for it to end.
        musicRoutine?.Stop();
        musicRoutine = Run(PlayNewSong());
    }

    /// <summary>Lets the current song play to its end, with none after it.</summary>
    public void StopMusic() => StopMusic(andMusicSource: false);

    public void StopMusic(bool andMusicSource)
    {
        // Before the first StartMusic there is nothing to stop, and the source is left alone even
        // if andMusicSource is true.
        if (musicRoutine is null)
            return;

        if (andMusicSource)
            musicSource.Stop();
        musicRoutine.Stop();
    }

    /// <summary>Cuts the current song short; a running playlist goes on to the next.</summary>
    public void StopMusic(float delay) => Run(StopAfter(musicSource, delay));

    public void PlaySong(AudioClip? clip) => playSound(musicSource, clip);

    public void PlaySplashSound() => PlaySong(splash);

    /// <summary>
    /// Crossfades: true raises the room music while the main music goes to 0, and false does the
    /// reverse.
    /// </summary>
    public void FadeRoomMusic(bool fadein) => FadeBoth(fadein ? musicVolume : 0, fadein ? 0 : musicVolume, !fadein);

    /// <summary>
    /// Moves both sources the same way, up to musicVolume or down to 0.
    /// </summary>
    public void FadeMusic(bool fadein) => FadeBoth(fadein ? musicVolume : 0, fadein ? musicVolume : 0, !fadein);

    public void FadeInSource(AudioSource source) => Fade(source, 1, SourceFadeSeconds);

    public void FadeOutSource(AudioSource source) => Fade(source, 0, SourceFadeSeconds);

    public FrameTask FadeOutAllMusic() => Run(FadeOutSong());

    /// <summary>
    /// Starts from the volume of the moment, so a fade begun halfway through another doesn't jump.
    /// </summary>
    private static Tween Fade(AudioSource source, float to, float seconds) =>
        Tween.Value(source, source.Volume, to, seconds, volume => source.Volume = volume);

    private void FadeBoth(float room, float music, bool yieldsToDuck)
    {
        Fade(roomMusicSource, room, MusicFadeSeconds);
        var fade = Fade(musicSource, music, MusicFadeSeconds);
        if (yieldsToDuck)
            musicId = fade;
    }

    private void PlayOverDuckedMusic(AudioClip fanfare)
    {
        // A fade still running would overwrite the volume set on the next line.
        musicId?.Cancel();
        musicSource.Volume = DuckedVolume;
        PlayNewSound(fanfare);
        // The tween's starting volume is read here, after it was set to 0.3. The return begins
        // after 3.5 seconds and is over at about 4.5.
        Fade(musicSource, musicVolume, MusicFadeSeconds).Delay(DuckSeconds);
    }

    /// <summary>
    /// Ends at once if there are no clips. A check every two seconds leaves a gap of up to about
    /// that long between songs, and anything else playing on musicSource, such as the splash, also
    /// holds the next song back.
    /// </summary>
    private IEnumerator<Wait> PlayNewSong()
    {
        while (musicClips.Length > 0)
        {
            if (!musicSource.IsPlaying)
                PlaySong(musicClips[songs.Draw(musicClips.Length)]);
            yield return Yielders.Get(SongCheckSeconds);
        }
    }

    private IEnumerator<Wait> FadeOutSong()
    {
        Fade(musicSource, 0, MusicFadeSeconds);
        // Waits 1.1 seconds for a fade of 1, so the tween has finished before the source stops.
        yield return Yielders.Get(MusicFadeSeconds + FadeMarginSeconds);
        musicSource.Stop();
        yield return Yielders.Get(FadeMarginSeconds);
        // Restored only after the stop, or the end of the song would be heard again at full
        // volume.
        musicSource.Volume = musicVolume;
    }
}
