using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Logging;

namespace Kestrelby.Game.UI.Popups;

// The way of a request: claim the id, load, wait, stack and show.
public sealed partial class PopupHandler
{
    private const float SettleSeconds = 0.1f;

    private readonly List<Request> requests = [];

    public static void Show(string popupSceneName, string popupId, bool isScene, Action<Popup?>? onComplete = null) =>
        Show(popupSceneName, popupId, isScene, 0, onComplete);

    /// <summary>Opens a popup scene, or a built-in template. The completion gets null when it is refused or fails.</summary>
    public static void Show(string popupName, string popupId, bool isScene, float delay, Action<Popup?>? onComplete = null) =>
        Start(
            new Request(popupId, delay, onComplete) { Announcement = $"Started loading {popupId} ({(isScene ? "Scene" : "Prefab")}:{popupName})..." },
            (handler, request) => handler.Load(request, popupName, isScene));

    public static void Show(Template popup, string popupId, Action<Popup?>? onComplete = null) =>
        Show(popup, popupId, 0, onComplete);

    /// <summary>Opens a new copy of a popup that is already in memory.</summary>
    public static void Show(Template popup, string popupId, float delay, Action<Popup?>? onComplete = null) =>
        Start(new Request(popupId, delay, onComplete), (handler, request) => handler.Copy(request, popup, popup.Name));

    private static void Start(Request request, Func<PopupHandler, Request, IEnumerator<Wait>> load)
    {
        // Asked for first, because creating a handler empties the set.
        var handler = Instance;
        if (!handler.Owner.ActiveInHierarchy || !inProgressPopups.Add(request.Id))
        {
            request.OnComplete?.Invoke(null);
            return;
        }

        handler.requests.Add(request);
        handler.Run(handler.Serve(request, load(handler, request)));
    }

    private IEnumerator<Wait> Serve(Request request, IEnumerator<Wait> load)
    {
        if (request.Announcement is { } announcement)
            Note(announcement);
        yield return Wait.For(MakeRoomFor(request.Id));
        if (Get(request.Id) is null)
            yield return Wait.For(load);
        if (request.Popup.Exists())
            yield return Yielders.Get(Math.Max(0, request.Delay));
        if (IsHeld)
            yield return Wait.Until(() => !IsHeld);

        requests.Remove(request);
        inProgressPopups.Remove(request.Id);
        var popup = request.Popup;
        if (!popup.Exists())
        {
            request.OnComplete?.Invoke(null);
            yield break;
        }

        Stack(popup, request.Id);
        popup.Owner.MoveToLastSibling();
        popup.Show();
        request.OnComplete?.Invoke(popup);
        OnPopupLoaded?.Invoke(popup);
    }

    /// <summary>A popup that is on its way out is no duplicate: the newcomer takes the id when it has gone.</summary>
    private IEnumerator<Wait> MakeRoomFor(string popupId)
    {
        if (Get(popupId) is not { } open)
            yield break;

        if (open.OnDuplicateBehaviour == OnDuplicateBehaviour.HideOriginal)
            open.Hide();
        if (open.IsHiding)
            yield return Wait.Until(() => Get(popupId) is null);
        else
            Note($"An instance of {popupId} is already loaded. Selected behaviour does not allow duplicates.");
    }

    private IEnumerator<Wait> Load(Request request, string name, bool isScene)
    {
        yield return Wait.For(isScene ? LoadScene(request, name) : Copy(request, Assets.Find<Template>(name), name));
        if (request.Popup.Exists())
            Logger.LogMessage($"Loaded {request.Id}.", source: request.Popup.Owner);
    }

    private IEnumerator<Wait> Copy(Request request, Template? template, string name)
    {
        request.Popup = template?.Instantiate(popupParent).GetComponent<Popup>();
        if (template is null)
            Complain($"No popup prefab {name} was found in resources.");
        else if (!request.Popup.Exists())
            Complain($"Popup component could not be found on prefab {name}.");
        yield break;
    }

    private IEnumerator<Wait> LoadScene(Request request, string name)
    {
        if (Stage.FindScene(name) is not null)
            yield break;

        // Done in the load's own completion, so that the scene is unloaded even if this task has died by then.
        SceneChange? unload = null;
        yield return Stage.Load(name, LoadMode.Additive).Then(scene =>
        {
            if (scene is null)
                return;

            if (requests.Contains(request))
                request.Popup = TakePopupFrom(scene);
            unload = Stage.Unload(scene);
        });
        if (unload is null)
            yield break;

        yield return unload;
        yield return Yielders.Get(SettleSeconds);
    }

    private Popup? TakePopupFrom(Scene scene)
    {
        if (scene.Roots.FirstOrDefault()?.GetComponentInChildren<Popup>(includeInactive: true) is not { } popup)
        {
            Complain($"No popup object was found in scene {scene.Name}. Please check the scene hierarchy.");
            return null;
        }

        popup.Owner.SetParent(popupParent, keepWorldPlacement: false);
        popup.Owner.SetActive(true);
        return popup;
    }

    /// <summary>The tasks of these requests have just died, so their ids must not stay claimed.</summary>
    private void AbandonRequests()
    {
        foreach (var request in requests)
        {
            inProgressPopups.Remove(request.Id);
            request.Popup.IfExists()?.Owner.Destroy();
        }

        requests.Clear();
        ForgetOpeningShop();
    }

    private void Note(string message) => Logger.LogMessage(message, source: Owner);

    private void Complain(string message) => Logger.LogError(message, source: Owner);

    private sealed class Request(string id, float delay, Action<Popup?>? onComplete)
    {
        public string Id => id;
        public float Delay => delay;
        public Action<Popup?>? OnComplete => onComplete;
        public Popup? Popup { get; set; }

        /// <summary>Logged before anything else is done for it, a refusal as a duplicate included.</summary>
        public string? Announcement { get; init; }
    }
}
