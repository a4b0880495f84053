using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.World.Ambience;

/// <summary>A photo book, whose animation or button makes the sound of opening it.</summary>
public sealed class WorldPhotoBook : SceneComponent
{
    public void PlayOpenAlbum() => AudioHandler.Instance.PlayOpenAlbumSound();
}
