namespace Kestrelby.Game.Services.Sharing;

/// <summary>The ways in which a text or a picture leaves the game. A post answers once, on a later frame.</summary>
public interface ISharing
{
    void OpenSheet(string title, string subject, string body, string? pictureFile);

    /// <summary><paramref name="picture"/> is an address when <paramref name="download"/> is set, and else a file.</summary>
    void PostPicture(string picture, string text, bool download, Action<bool> done);

    void PostText(string text, Action<bool> done);
}
