using System.Text;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Files;

namespace Kestrelby.Game.Server.Pictures;

/// <summary>The folder of downloaded pictures: one file for each address, named by its digest.</summary>
public static class WWWCache
{
    private const int MostFiles = 500;

    private static readonly Lock Writing = new();

    private static string Folder => Path.Combine(App.CacheFolder, "pictures");

    public static string urlToCachePath(string url) => Path.Combine(Folder, WwwManager.CalculateSHA1(url, Encoding.UTF8));

    public static bool HasCache(string url) => File.Exists(urlToCachePath(url));

    /// <summary>The cached picture's file as an address; empty when there is none.</summary>
    public static string CacheUrl(string url)
    {
        if (HasCache(url))
            return "file://" + urlToCachePath(url);

        Log.Warning("dont have cache url:" + url);
        return "";
    }

    public static string strToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string base64ToStr(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    /// <summary>Answers the cached picture, or null. A file that is no picture is dropped.</summary>
    public static void ReadCache(string url, Action<Sprite?> answer)
    {
        var path = urlToCachePath(url);
        Background.Start(Read, answer, _ => answer(null));

        Sprite? Read()
        {
            var sprite = Sprite.FromBytes(File.ReadAllBytes(path), url);
            if (sprite is null)
                File.Delete(path);
            return sprite;
        }
    }

    public static void WriteCache(byte[] bytes, string url)
    {
        var path = urlToCachePath(url);
        Background.Start(Write, _ => { }, failure => Log.Error("Could not write to cache. " + failure.Message));

        bool Write()
        {
            // Two screens may have fetched the same picture at once.
            lock (Writing)
            {
                AtomicFile.Write(path, bytes);

                // No desktop clears this folder, and the local server has a new port, and so new addresses, on every run.
                var files = new FileInfo(path).Directory!.GetFiles();
                foreach (var old in files.OrderByDescending(file => file.LastWriteTimeUtc).Skip(MostFiles))
                    old.Delete();
                return true;
            }
        }
    }
}
