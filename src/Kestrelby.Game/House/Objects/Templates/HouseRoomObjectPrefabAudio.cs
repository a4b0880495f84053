/*
 * On the first frame, hands one audio source to the shared handler for a refresh: the authored one
 * if it exists, else the one GetComponent finds; with neither, it logs an error and does nothing
 * more.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>Routes a streamed template's sound through the game's mixer.</summary>
public sealed class HouseRoomObjectPrefabAudio : SceneComponent
{
    [Authored] public AudioSource? audioSource { get; init; }

    protected override void OnFirstFrame()
    {
        var source = audioSource.IfExists() ?? GetComponent<AudioSource>();
        if (source.Exists())
            AudioHandler.Instance.RefreshAudioSource(source);
        else
            Log.Error("Audiosource is null, cant refresh it.");
    }
}
