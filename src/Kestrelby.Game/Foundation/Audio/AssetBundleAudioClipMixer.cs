namespace Kestrelby.Game.Foundation.Audio;

/// <summary>The output group that a clip from a bundle plays through.</summary>
public enum AssetBundleAudioClipMixer
{
    Effects,
    Music,
    MSend,
    Voice,
    NonTamsaVoice,
    Master,
}
