using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>Marks a button that shares.</summary>
public sealed class AlbumShareButton : SceneComponent;
