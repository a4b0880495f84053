namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>Routes a streamed template's sound through the game's mixer.</summary>
public sealed class HouseRoomObjectPrefabAudio : SceneComponent
{
    [Authored] public AudioSource? audioSource { get; init; }

    protected override void OnFirstFrame()
    {
        if ((audioSource.IfExists() ?? GetComponent<AudioSource>()) is { } source)
            AudioHandler.Instance.RefreshAudioSource(source);
        else
            Log.Error("Audiosource is null, cant refresh it.");
    }
}
