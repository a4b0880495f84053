using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Synthesis;
using Kestrelby.Hosting;

namespace Kestrelby.Game.Tests.Audio;

public sealed class SoundContentTests
{
    [Fact]
    public void NoSoundClipsOrClicks() => TestGame.Play(
        _ =>
        {
            var bundles = Directory.EnumerateFiles(ContentFolder.Find(), "bundle.yaml", SearchOption.AllDirectories)
                .Select(file => new FolderSource(Path.GetDirectoryName(file)!) { Fallbacks = [Assets.BuiltIn] });
            var clips = bundles.Prepend(Assets.BuiltIn)
                .SelectMany(source => source.Files<AudioClip>().Keys.Select(source.Load<AudioClip>))
                .Distinct()
                .ToList();

            var faults =
                from clip in clips.AsParallel()
                from fault in SoundMeter.Faults(Synthesiser.Render(clip.Score), loops: clip.Score.Loop > 0)
                select $"{clip} {fault}";

            Assert.NotEmpty(clips);
            Assert.Empty(faults.ToList());
        },
        TestGame.NoScene);
}
