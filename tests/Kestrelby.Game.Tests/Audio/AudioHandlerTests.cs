/*
 * Checks the game's audio handler in a launch without a scene: saved volumes, the routing of
 * sources to mixer groups, the playlist, fades and ducking, one-shot sounds and voice lines. Most
 * tests go through Play, which fetches AudioHandler.Instance inside the launch and hands it to the
 * script with the driver. The first launches one game twice instead, to see a setting survive.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.Tests.Audio;

public sealed class AudioHandlerTests
{
    [Fact]
    public void SavedLevelsHoldAndMusicStartsInTheCallThatMakesTheHandler()
    {
        using var game = new TestGame();
        // The level is set in one launch and read in the next, so it must come from what was
        // saved.
        game.Launch(_ => AudioHandler.Instance.MusicVolume = -80, TestGame.NoScene);
        game.Launch(
            _ =>
            {
                AudioHandler.StopAllMusic();
                Assert.Null(Stage.FindComponent<AudioHandler>());

                var audio = AudioHandler.Instance;
                audio.StartMusic();
                Assert.True(audio.musicSource.IsPlaying && audio.outdoorAmbienceSource.IsPlaying);
                // -80 dB counts as silence, so the music's gain is exactly 0, while the effects
                // still stand at 1.
                Assert.Equal((0, 1), (audio.musicSource.Output!.Gain, audio.simpleSource.Output!.Gain));

                audio.EffectsVolume = -80;
                Assert.All(Stage.FindComponents<AudioSource>(), source => Assert.Equal(0, source.Output!.Gain));

                Preferences.DeleteAll();
                audio.RefreshMixers();
                // Full volume, where the mixer sets music 3 dB beneath the effects.
                Assert.Equal(Decibels.ToGain(-3), audio.MusicOutput.Gain, 0.001f);

                // A second handler is doomed as soon as it is made, and the first stays the
                // instance.
                Assert.True(Template.BuiltIn("Prefabs/AudioHandler").Instantiate().IsDoomed);
                Assert.Same(audio, AudioHandler.Instance);
            },
            TestGame.NoScene);
    }

    [Fact]
    public void ForeignSourcesAreRoutedByTheNameOfTheirGroup() => Play((driver, audio) =>
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(folder.Path, "mixers")).FullName, "room.yaml"),
            "{ MusicEffects: {}, RoomMusic: {}, NonTamsaVoice: {}, Voices: {}, Other: { parameter: EffectsVolume } }");
        var room = new FolderSource(folder.Path).Load<AudioMixer>("room");
        var sources = new[] { "MusicEffects", "RoomMusic", "NonTamsaVoice", "Voices", "Other", "Loose" }
            .Select(name => new SceneObject(name).AddComponent<AudioSource>(source => source.Output = room.FindGroup(name)))
            .ToList();

        audio.EffectsVolume = -80;
        audio.RefreshMixers();

        // Names are matched by their parts: MusicEffects goes to the effects although it also
        // holds Music, NonTamsaVoice has an output apart from Voices, and Other, which fits none,
        // keeps its group.
        Assert.Equal(
            [audio.EffectsOutput, audio.MusicOutput, audio.NonTamsaVoiceOutput, audio.VoiceOutput, room.FindGroup("Other"), null],
            sources.Select(source => source.Output));
        // Other is silent all the same, because its parameter is the effects' volume.
        Assert.Equal(0, room.FindGroup("Other")!.Gain);
        Assert.Single(driver.Logged, entry => entry.Message == "Loose output is null");
    });

    [Fact]
    public void ThePlaylistPlaysEverySongEachRoundUntilStopped() => Play((driver, audio) =>
    {
        audio.PlaySplashSound();
        audio.StopMusic(andMusicSource: true);
        Assert.True(audio.musicSource.IsPlaying);

        audio.musicSource.Stop();
        audio.StartMusic();
        for (var round = 0; round < 3; round++)
        {
            // The clips only count the turns. Each turn jumps to the last second of the song and
            // waits 4 s, time enough for the next to start; ToList makes the turns happen here, in
            // order.
            var heard = audio.musicClips.Select(_ =>
            {
                var song = audio.musicSource.Clip;
                audio.musicSource.PlayTime = song!.Length - 1;
                driver.Wait(4);
                return song;
            }).ToList();
            // As many songs are heard as there are clips, so with distinct clips equal sets mean
            // that none was repeated.
            Assert.Equal(audio.musicClips.ToHashSet(), [.. heard]);
            Assert.Same(audio.musicClips[^1], heard[^1]);
        }

        // Without the flag the current song plays on, but no other follows it.
        audio.StopMusic();
        Assert.True(audio.musicSource.IsPlaying);
        audio.musicSource.PlayTime = audio.musicSource.Clip!.Length - 1;
        driver.Wait(5);
        Assert.False(audio.musicSource.IsPlaying);
    });

    [Fact]
    public void AFanfareDucksTheMusicEvenInTheMiddleOfAFade() => Play((driver, audio) =>
    {
        audio.FadeRoomMusic(true);
        driver.Wait(1.1);
        Assert.Equal((0, audio.musicVolume), (audio.musicSource.Volume, audio.roomMusicSource.Volume));

        audio.FadeRoomMusic(false);
        driver.Wait(0.1);
        // The fanfare comes 0.1 s into a fade; 3.4 s later the music must sit at the ducked 0.3,
        // not where the fade was heading.
        audio.PlayLevelCompleteSound();
        driver.Wait(3.4);
        Assert.Equal((0.3f, 0), (audio.musicSource.Volume, audio.roomMusicSource.Volume));
        driver.Wait(1.2);
        // Shows that musicVolume itself was not left at the ducked level, which the equality alone
        // would let pass.
        Assert.InRange(audio.musicSource.Volume, 0.5f, 1);
        Assert.Equal(audio.musicVolume, audio.musicSource.Volume);
    });

    [Fact]
    public void OneShotsOverlapWaitTheirDelayAndClearUp() => Play((driver, audio) =>
    {
        audio.PlayLetterSound(0);
        audio.PlayLetterSound(5);
        audio.PlayTalkSlideInSound(0.25f);
        // Only the two letters exist yet, the second an octave up at pitch 2; the third shot is
        // still waiting its 0.25 s.
        Assert.Equal([1, 2], Stage.FindComponents<AudioObject>().Select(shot => shot.RequireComponent<AudioSource>().Pitch));
        driver.Wait(0.3);
        Assert.Equal(3, Stage.FindComponents<AudioObject>().Count);
        driver.Wait(audio.letterPress.Length);
        Assert.Empty(Stage.FindComponents<AudioObject>());
    });

    [Fact]
    public void ExactlyTheVoicedLinesHaveClips() => Play((_, audio) =>
    {
        Assert.Equal(Enumerable.Range(1, 16), Voiced<TamsaSound>(audio.PlayTamsaSound));
        Assert.Equal(Enumerable.Range(1, 3), Voiced<CharacterSound>(audio.PlayCharacterSound));
        Assert.Equal(Enumerable.Range(1, 6), Voiced<StorySound>(audio.PlayStorySound));

        // Plays each value of the enum and keeps those that return a clip. The cast through object
        // unboxes to int, so the enum must have int beneath it.
        static IEnumerable<int> Voiced<T>(Func<T, AudioClip?> play)
            where T : struct, Enum => Enum.GetValues<T>().Where(line => play(line) is not null).Select(line => (int)(object)line);
    });

    private static void Play(Action<Driver, AudioHandler> script) =>
        TestGame.Play(driver => script(driver, AudioHandler.Instance), TestGame.NoScene);
}
