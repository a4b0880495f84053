namespace Kestrelby.Game.UI.Shell;

/// <summary>Something with a canvas that the shell can reorder.</summary>
public interface IUICanvas
{
    UICanvas UICanvas { get; }
}
