using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.Foundation.Bundles.Operations;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.House.Meta;

// Reading the player's house from the server, stage by stage.
public sealed partial class MetaGameManager
{
    private const string RoomBundles = "assets/prefabs/";
    private const float PreloadPollSeconds = 0.1f;

    // What the house's start reads first from its bundles: the host's animations, the host, and the story's faces.
    private static readonly HostAsset Animations = new("assets/animations", "Orrin_Controller", typeof(AnimatorController), "Loaded animations");
    private static readonly HostAsset Host = new("assets/prefabs/characters", "Orrin", typeof(Template), "Loaded characters");
    private static readonly HostAsset Expressions = new("assets/expressions", "Orrin_Felbrake_sad", typeof(Sprite), "Loaded expressions");

    // Reads begun during the splash's logo, each taken up by the stage that would otherwise begin it.
    private static readonly Dictionary<HostAsset, AssetBundleLoadAssetOperation> readAhead = [];

    private bool readFailed;

    /// <summary>Also ends when the wallet or the progress cannot be read: unloaded then, under the disconnect popup.</summary>
    /// <param name="early">Replies asked for ahead, which the stages take in place of asking.</param>
    public IEnumerator<Wait> InitiateMetaGame(bool isFromSplash, Action<float>? callback, StartReplies? early = null)
    {
        (IsInitiating, readFailed) = (true, false);
        (float From, float To, Func<IEnumerator<Wait>> Steps)[] stages =
        [
            (0.01f, 0.15f, WarmHost),
            (0.16f, 0.29f, () => Warm(Expressions)),
            (0.30f, 0.39f, InitiateMetaGameCurrency),
            (0.40f, 0.49f, () => InitiateAllMetaGame(early)),
            (0.50f, 0.59f, () => onboarding.InitiateOnboarding(early is null ? null : early.Onboarding.Take)),
            (0.60f, 0.75f, () => InitiateMetaGameProgress(isFromSplash, early)),
        ];
        foreach (var (from, to, steps) in stages)
        {
            callback?.Invoke(Chance.Range(from, to));
            yield return Wait.For(steps());
            if (readFailed)
                yield break;
        }

        callback?.Invoke(Chance.Range(0.76f, 0.9f));
        Finish();
        callback?.Invoke(1);
    }

    public IEnumerator<Wait> InitiateMetaGameCurrency()
    {
        OwedGoods.Deliver();
        bool? read = null;
        CurrencyManager.Sync(() => read = true, updateUI: true, onFailed: () => read = false);
        yield return Wait.Until(() => read is not null);
        if (read == true)
            Log.Info("Currency initialised");
        else
            GiveUp();
    }

    public IEnumerator<Wait> InitiateAllMetaGame(StartReplies? early = null)
    {
        loadedAssetBundles.Clear();
        var pending = 2;
        Action<Action<MetaGameContentItems?>> askStory =
            early is null ? callback => Backend.GetMetaGameStory(callback) : early.Story.Take;
        Action<Action<MetaGameContentItems?>> askContent = early is null ? Backend.GetMetaGameContent : early.Content.Take;
        askStory(story => (items, pending) = (story is null ? items : story.Items, pending - 1));
        askContent(content => (rewards, pending) = (content is null ? rewards : content.Rewards, pending - 1));

        // Replies asked for ahead may be in already, and a wait would still cost a frame.
        if (pending > 0)
            yield return Wait.Until(() => pending == 0);
        Log.Info("Initialised meta game");
    }

    public IEnumerator<Wait> InitiateMetaGameProgress(bool fromSplash, StartReplies? early = null)
    {
        List<UserMetaGameProgress>? progress = null;
        UserMetaGameTodo? todo = null;
        var pending = 2;
        Action<Action<List<UserMetaGameProgress>?>> askProgress =
            early is null ? Backend.GetUserMetaGameProgress : early.Progress.Take;
        askProgress(reply => (progress, pending) = (reply, pending - 1));
        Action<Action<UserMetaGameTodo?>> askTodo = early is null ? Backend.GetUserMetaGameTodo : early.Todo.Take;
        GetTodoList(reply => (todo, pending) = (reply, pending - 1), askTodo);
        if (pending > 0)
            yield return Wait.Until(() => pending == 0);
        if (progress is null)
        {
            // An untouched house would tell the player that their work is lost.
            GiveUp();
            yield break;
        }

        yield return Wait.For(SetUpHouse(progress, [.. todo?.Items.Select(item => item.ItemId) ?? []], fromSplash));
        Log.Info("Initiated metagame");
    }

    public IEnumerator<Wait> SetUpHouse(List<UserMetaGameProgress> progress, List<string> todoItemIds, bool fromSplash)
    {
        yield return Wait.For(new HouseSetUp(this).Steps(progress, todoItemIds));
        IsInitiating = false;
        if (!fromSplash)
            StartOnboarding();
        UIHandler.Instance.startScreen.IfExists()?.Owner.SetActive(fromSplash);
    }

    public IEnumerator<Wait> SyncMetaGameProgress(Action? onComplete)
    {
        yield return Wait.For(InitiateAllMetaGame());
        yield return Wait.For(InitiateMetaGameProgress(fromSplash: false));
        onComplete?.Invoke();
    }

    public void GetTodoList(Action<UserMetaGameTodo?> callback) => GetTodoList(callback, Backend.GetUserMetaGameTodo);

    private void GetTodoList(Action<UserMetaGameTodo?> callback, Action<Action<UserMetaGameTodo?>> ask) => ask(todo =>
    {
        if (todo?.Items is [var first, ..])
        {
            CurrentRoomObject = HouseHandler.instance.IfExists()?.GetObject(first.ItemId);
            if (CurrentRoomObject.IfExists()?.ParentHouseRoom.IfExists()?.RoomId is { Length: > 0 } room)
                PreloadAssetBundle(RoomBundles + room.ToLowerInvariant());
        }

        callback(todo);
    });

    public void PreloadAssetBundle(string bundleName)
    {
        if (loadedAssetBundles.Contains(bundleName))
            return;

        loadedAssetBundles.Add(bundleName);
        var download = AssetBundleManager.CacheAssetAsync(bundleName);
        Run(Download());

        IEnumerator<Wait> Download()
        {
            while (!download.IsDone)
            {
                download.Update();
                yield return Yielders.Get(PreloadPollSeconds);
            }
        }
    }

    /// <summary>
    /// Begins reading the bundles that the house's start reads, once the manifest is known: the host's first, then the
    /// rooms'. So they are read while the splash shows its logo, rather than one after the other once the house has been
    /// loaded, each while the house waits for it.
    /// </summary>
    public static void ReadAhead()
    {
        foreach (var asset in (HostAsset[])[Animations, Host, Expressions])
        {
            if (!readAhead.ContainsKey(asset) && AssetBundleManager.AssetBundleManifest?.HashOf(asset.Bundle) is not null)
                readAhead[asset] = AssetBundleManager.LoadAssetAsync(asset.Bundle, asset.Name, asset.Type);
        }

        ObjectTemplates.ReadAheadRooms();
    }

    private static IEnumerator<Wait> WarmHost()
    {
        yield return Wait.For(Warm(Animations));
        yield return Wait.For(Warm(Host));
    }

    private static IEnumerator<Wait> Warm(HostAsset asset)
    {
        // A read ahead that failed is asked again, so that the loss is counted while the splash watches for lost bundles. One
        // that is done already is not waited for, as a wait costs a frame.
        if (readAhead.Remove(asset, out var early) && !early.IsDone)
            yield return early;
        if (early?.Error is not null || early is null && AssetBundleManager.AssetBundleManifest?.HashOf(asset.Bundle) is not null)
            yield return AssetBundleManager.LoadAssetAsync(asset.Bundle, asset.Name, asset.Type);
        Log.Info(asset.LogLine);
    }

    private sealed record HostAsset(string Bundle, string Name, Type Type, string LogLine);

    private void GiveUp()
    {
        readFailed = true;
        PopupHandler.Instance.ShowDisconnectPopup();
    }

    private void Finish()
    {
        Loaded = true;
        Orvo.TrackSessionStartedInfo(CurrencyManager.Coins, 0, 0, CurrencyManager.TotalStars, CurrencyManager.Stars, 0);
        pedestrians.RemoveAll(pedestrian => !pedestrian.Exists());
        pedestrians.ForEach(pedestrian => pedestrian.Enabled = true);
        Log.Info("Setting " + Backend.SettingsSupportString);
    }
}
