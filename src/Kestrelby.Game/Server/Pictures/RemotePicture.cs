/*
 * Fetches one picture and hands its caller a sprite in every outcome, the placeholder included.
 * Load drives the work: it reads the cache first, then runs Download until the sprite field is
 * filled or the attempts run out. Both steps report through Receive, which stores the result in
 * that shared field, so a null there means "try the next way".
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.Server.Pictures;

/// <summary>Loads one picture by its address: from the cache, else by download, else as a placeholder.</summary>
internal sealed class RemotePicture(string url)
{
    private const string Placeholder = "ui/missing-picture";

    private static readonly float[] RetryPauses = [0.5f, 1, 2];

    private Sprite? sprite;

    public IEnumerator<Wait> Load(Action<Sprite> callback, Vector2 pivot)
    {
        if (WWWCache.HasCache(url))
            yield return Receive(answer => WWWCache.ReadCache(url, answer));

        // Runs up to four times: at once, then after pauses of 0.5, 1 and 2 seconds. A cache hit
        // skips it.
        for (var attempt = 0; sprite is null && attempt <= RetryPauses.Length; attempt++)
        {
            if (attempt > 0)
                yield return Yielders.Get(RetryPauses[attempt - 1]);
            yield return Wait.For(Download());
        }

        if (sprite is null)
            Log.Error($"The picture {url} could not be loaded.");
        callback((sprite ?? Assets.Load<Sprite>(Placeholder)).WithPivot(pivot));
    }

    private IEnumerator<Wait> Download()
    {
        var transfer = Web.Get(url);
        yield return transfer;
        if (transfer is not { Failed: false, Reply.Bytes: var bytes })
        {
            Log.Warning($"{url}: {transfer.Error}");
            yield break;
        }

        // Bytes that give no sprite leave the field null, so they are not cached and Load tries
        // again.
        yield return Receive(answer => Background.Start(() => Sprite.FromBytes(bytes, url), answer, _ => answer(null)));
        if (sprite is not null)
            WWWCache.WriteCache(bytes, url);
    }

    /// <summary>
    /// The separate flag is needed because null is a valid answer, and waiting for a sprite would
    /// then never end.
    /// </summary>
    private Wait Receive(Action<Action<Sprite?>> start)
    {
        var answered = false;
        start(result => (sprite, answered) = (result, true));
        return Wait.Until(() => answered);
    }
}
