/*
 * Checks how WwwManager fetches a picture, keeps it on disk and falls back to a placeholder. A
 * ScriptedServer supplies the content and puts its own address into ServerSettings.Current; Url is
 * worked out from there at each use, so the server must exist before Url is read. Load makes one
 * request through Client.Ask, and the number of recorded calls tells a fetch from a read of the
 * disk.
 */
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Game.Tests.Server;

public sealed class PictureTests
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="20" viewBox="0 0 30 20"/>""";

    private static string Url => ServerSettings.Current.ContentUrl + "picture";

    [Fact]
    public void APictureIsFetchedUntilItComesAndThenReadFromDiskUnlessDamaged() => Client.Play(client =>
    {
        using var server = new ScriptedServer(Svg);
        client.Disturb("picture", TransferFault.DropCall);
        client.Disturb("picture", TransferFault.Garble);

        // One call is dropped, the next comes back garbled, and the third succeeds, which makes
        // three calls in all.
        var sprite = Load(client, new Vector2(0.5f, 0));
        Assert.Equal((new Vector2(30, 20), new Vector2(0.5f, 0), 3), (sprite.Size, sprite.Pivot, client.Calls.Count));
        // The count is read after Load has finished. It stays at 3 because this time the picture
        // comes from disk.
        Assert.Equal((sprite.Size, 3), (Load(client).Size, client.Calls.Count));

        // Garbage, nothing, and a picture cut short.
        var fetches = 3;
        foreach (var damaged in new[] { "\u0000\u00ffdamaged", "", Svg[..40] })
        {
            File.WriteAllText(WWWCache.urlToCachePath(Url), damaged);
            // Each damaged file costs exactly one more fetch, so the count goes to 4, 5 and 6, and
            // the file on disk is whole again afterwards.
            Assert.Equal((sprite.Size, ++fetches), (Load(client).Size, client.Calls.Count));
            Assert.Equal(Svg, File.ReadAllText(WWWCache.urlToCachePath(Url)));
        }
    });

    [Fact]
    public void WhatIsNoPictureEndsAsAPlaceholderAndIsNotCached() => Client.Play(client =>
    {
        using var server = new ScriptedServer("no picture");

        Assert.Equal("ui/missing-picture", Load(client).Name);
        // Had the text been stored, later loads would find it on disk instead of asking the server
        // again.
        Assert.False(WWWCache.HasCache(Url));
        Assert.True(Time.Now > 3, "The attempts came without a pause.");
        client.ExpectErrors("could not be loaded");
    });

    [Fact]
    public void APictureOfTheServerOnThisComputerIsReadFromDiskWhateverPortItListensOnNext() => Client.Play(client =>
    {
        using var server = new ScriptedServer(Svg);
        Load(client);
        var port = new Uri(Url).Port;
        // The lookup with the next port finds the stored file, so the port does not count for this
        // address. The host still does: the same path elsewhere is not found.
        Assert.True(WWWCache.HasCache(Url.Replace($":{port}/", $":{port + 1}/")));
        Assert.False(WWWCache.HasCache("https://pictures.example/picture"));
    });

    private static Sprite Load(Client client, Vector2? pivot = null)
    {
        // Ask insists on one answer, so a load that ends with the placeholder must also call back
        // exactly once.
        var sprite = client.Ask<Sprite>(done => WwwManager.Instance.Run(WwwManager.Instance.GetSpriteFromURL(Url, done, pivot)));
        client.Driver.Step();
        return sprite;
    }
}
