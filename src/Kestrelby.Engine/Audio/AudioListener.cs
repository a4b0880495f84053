namespace Kestrelby.Engine.Audio;

/// <summary>The player's ear, after all mixers.</summary>
public static class AudioListener
{
    /// <summary>From 0 to 1.</summary>
    public static float Volume
    {
        get => Runtime.Current.Audio.ListenerVolume;
        set => Runtime.Current.Audio.ListenerVolume = Math.Clamp(value, 0, 1);
    }
}
