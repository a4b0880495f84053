using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kestrelby.Engine.Audio.Output;
using Raylib_cs;

namespace Kestrelby.Desktop;

/// <summary>The sound device, which pulls samples from the mixer on a thread of its own.</summary>
internal sealed class Speaker : IDisposable
{
    private const int BitsPerSample = 32;

    // The device's callback carries no state, and there is only one device.
    private static readonly SoundOutput Source = new();

    private readonly AudioStream stream;

    private unsafe Speaker()
    {
        stream = Raylib.LoadAudioStream(SoundOutput.SampleRate, BitsPerSample, SoundOutput.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public SoundOutput Output => Source;

    /// <summary>None on a machine without sound, where the game plays silently.</summary>
    public static Speaker? Open()
    {
        SilenceDeviceSearch();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    public void Pause() => Raylib.PauseAudioStream(stream);

    public void Resume() => Raylib.ResumeAudioStream(stream);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On Linux the search for a device prints a line for each one that is not there.</summary>
    private static unsafe void SilenceDeviceSearch()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* samples, uint frames) =>
        Source.Mix(new Span<float>(samples, (int)frames * SoundOutput.Channels));
}
