using System.Text;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Pictures;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Server;

/// <summary>Hands the puzzle its next level, and loads remote pictures as sprites.</summary>
public sealed class WwwManager : MonoSingleton<WwwManager>
{
    /// <summary>Where error reports go.</summary>
    public static string API_URL => ServerSettings.Current.ErrorReportUrl;

    /// <summary>The language code last chosen in the language selector.</summary>
    public static string LANGUAGE { get; set; } = "en";

    public Dictionary<long, ImageInformation> levelBuffer { get; } = [];

    protected override void OnCreated()
    {
        if (!this.DiscardIfSecond(instance))
            instance = this;
    }

    public static string CalculateSHA1(string text, Encoding encoding) => CryptoUtils.CalculateSHA1(text, encoding);

    /// <summary>Answers the next level of the event being played, else the server's; null when there is none to be had.</summary>
    public void GetLevel(Action<ImageInformation?> callback)
    {
        if (BasePuzzleHandler.eventResult is { } playing)
            GetLevel(playing.NextLevel, callback);
        else
            Backend.GetCurrentLevel(level => GetLevel(level, callback));
    }

    public void GetLevel(CurrentLevelResults? level, Action<ImageInformation?> callback)
    {
        if (level is { NoLevel: true })
        {
            Orvo.LogEvent("out_of_levels");
            callback(new ImageInformation { NoLevel = true });
        }
        else
        {
            callback(level is null ? null : new ImageInformation { Clr = level });
        }
    }

    /// <summary>
    /// A frame task for the caller to run. It always calls back, with a placeholder when a few attempts have failed.
    /// </summary>
    public IEnumerator<Wait> GetSpriteFromURL(string url, Action<Sprite> callback, Vector2? pivot = null) =>
        new RemotePicture(url).Load(callback, pivot ?? Sprite.CentrePivot);
}
