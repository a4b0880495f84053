using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Containers;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Popups;

/// <summary>Opens, stacks, focuses and closes popups. Each UI scene has one, and the last to register is in charge.</summary>
/// <remarks>This file holds the stack and its queries; the others load popups, name them, and serve the older panels.</remarks>
public sealed partial class PopupHandler : MonoSingleton<PopupHandler>, IUICanvas
{
    private const int OwnCanvasOrder = 1000;

    private static readonly StackDictionary<string, PopupHandler> scenesInstances = new();
    private static readonly HashSet<string> inProgressPopups = [];

    // Sets, not counts: a popup that is destroyed in mid-animation never reports its end.
    private static readonly HashSet<Popup> showingPopups = [];
    private static readonly HashSet<Popup> hidingPopups = [];
    private static readonly StackDictionary<string, Popup> popupStack = new() { ReturnDefaultOnEmptyStack = true };
    private static readonly List<Func<bool>> holds = [];

    private string sceneName = "";

    public delegate void PopupEvent(Popup popup);

    public static event PopupEvent? OnPopupLoaded;
    public static event PopupEvent? OnPopupPreShown;
    public static event PopupEvent? OnPopupShown;

    /// <summary>Never raised: listen to the popup's own <see cref="Popup.OnPreHidden"/>.</summary>
    public static event PopupEvent? OnPopupPreHidden { add { } remove { } }

    public static event PopupEvent? OnPopupHidden;

    public enum OnDuplicateBehaviour { HideOriginal, HideDuplicate }

    /// <summary>By default the handler's own object.</summary>
    [Authored] public SceneObject popupParent { get => field.IfExists() ?? Owner; init; }

    /// <summary>The popup that has focus. The last one to close keeps it, and once destroyed counts as none.</summary>
    public static Popup? PopupOnFocus { get => field.IfExists(); private set; }
    public static SceneObject PopupsContainer => Instance.popupParent;
    public static int OpenedPopupsCount => popupStack.Count;

    /// <summary>The newest comes first.</summary>
    public static List<Popup> OpenedPopups => [.. popupStack.Values.OrderByDescending(popup => popup.StackedAs)];

    public static bool IsLoadingPopups => inProgressPopups.Count > 0;
    public static bool IsShowingPopups => showingPopups.Count > 0 && showingPopups.Any(popup => popup.Exists());
    public static bool IsHidingPopups => hidingPopups.Count > 0 && hidingPopups.Any(popup => popup.Exists());
    public static bool IsInProgress => IsLoadingPopups || IsShowingPopups || IsHidingPopups;

    /// <summary>Whether a passing message such as "Level complete!" is on screen, which a popup waits for.</summary>
    public static bool IsHeld => holds.RemoveAll(holding => !holding()) >= 0 && holds.Count > 0;

    /// <summary>Whether a popup is open or on its way, so that a passing message would lie over it.</summary>
    public static bool IsOpenOrComing => OpenedPopupsCount > 0 || IsLoadingPopups;

    public UICanvas UICanvas => GetComponent<UICanvas>() ?? Owner.AddComponent<UICanvas>();

    public bool RequestNoAdPopup { get; set; }

    protected override void OnCreated()
    {
        // A handler made on demand, in a scene that has none, still has to show its popups.
        if (GetComponentInParent<Canvas>() is null && popupParent == Owner)
            Owner.AddComponent<Canvas>(canvas => (canvas.Mode, canvas.SortingOrder) = (CanvasMode.Overlay, OwnCanvasOrder));
        _ = UICanvas;
        sceneName = Owner.Scene?.Name ?? "";
        popupStack.Clear();
        inProgressPopups.Clear();
        showingPopups.Clear();
        hidingPopups.Clear();
        ForgetOpeningShop();
        MakeActiveInstance();
    }

    protected override void OnEnabled() => Stage.SceneUnloaded += OnSceneUnloaded;

    protected override void OnFrame()
    {
        PrunePanels();
        if (!RequestNoAdPopup)
            return;

        RequestNoAdPopup = false;
        ShowNoAdsPopup();
    }

    protected override void OnDisabled()
    {
        Stage.SceneUnloaded -= OnSceneUnloaded;
        AbandonRequests();
    }

    /// <summary>
    /// Takes down every handler that lives in no loaded scene, with its popups. One asked for before any scene was loaded
    /// joined those kept across loads, and a restart must not leave its popups standing over the new start.
    /// </summary>
    public static void DropKeptAcrossScenes()
    {
        foreach (var handler in Stage.FindComponents<PopupHandler>())
        {
            if (handler.Owner.Scene is { } scene && !Stage.LoadedScenes.Contains(scene))
                handler.Owner.Destroy();
        }
    }

    public static Popup? Get(string popupId) => popupStack.ContainsKey(popupId) ? popupStack[popupId].IfExists() : null;

    public static Popup? GetLast() => popupStack.Peek().IfExists();

    public static T? GetOfType<T>()
        where T : Popup => OpenedPopups.OfType<T>().LastOrDefault(popup => popup.Exists());

    public static void Hide(string popupId, Action? onComplete = null)
    {
        if (Get(popupId) is { } popup)
            Hide(popup, onComplete);
    }

    /// <summary>The completion does not wait for the animation.</summary>
    public static void Hide(Popup popup, Action? onComplete = null)
    {
        popup.IfExists()?.Hide();
        onComplete?.Invoke();
    }

    public static void Hide(Popup popup, float delay, Action<Popup>? onComplete = null) =>
        Instance.Run(HideAfter(popup, delay, onComplete));

    public static void HideLast() => GetLast()?.Hide();

    public static void HideAll() => OpenedPopups.ForEach(popup => Hide(popup));

    /// <summary>Holds every popup back, loaded but unshown, for as long as a passing message lives: two messages are never
    /// drawn one over the other. The message itself waits for <see cref="IsOpenOrComing"/> to end before it holds, so that the
    /// popups and it take turns in the order they were asked for.</summary>
    public static void HoldWhile(SceneComponent message) => holds.Add(message.Exists);

    /// <summary>Holds every popup back, loaded but unshown, for as long as <paramref name="holding"/> answers true.</summary>
    public static void HoldWhile(Func<bool> holding) => holds.Add(holding);

    public void MakeActiveInstance()
    {
        instance = this;
        if (scenesInstances.ContainsKey(sceneName) && !scenesInstances[sceneName].Exists())
            scenesInstances.Remove(sceneName);
        if (!scenesInstances.ContainsKey(sceneName))
            scenesInstances.Push(sceneName, this);
    }

    /// <summary>
    /// Forgets the popups that went with another scene, and takes up again those still open here. A puzzle's handler
    /// empties the stack when it is made, so a popup left open in the house would otherwise come back untracked and
    /// without focus, with its frame and close button hidden; the newest of them gets the focus back.
    /// </summary>
    public void ClearPopupStack()
    {
        popupStack.Clear();
        var open = popupParent.Children.Select(child => child.GetComponent<Popup>().IfExists()).OfType<Popup>();
        foreach (var popup in open.Where(popup => popup.Id.Length > 0).OrderBy(popup => popup.StackedAs))
        {
            popupStack.Remove(popup.Id);
            popupStack.Push(popup.Id, popup);
        }

        if (GetLast() is not { IsHiding: false } top || top == PopupOnFocus)
            return;

        PopupOnFocus.IfExists()?.OnUnfocus();
        top.OnFocus();
        PopupOnFocus = top;
    }

    private static IEnumerator<Wait> HideAfter(Popup popup, float delay, Action<Popup>? onComplete)
    {
        yield return Yielders.Get(Math.Max(0, delay));
        Hide(popup);
        onComplete?.Invoke(popup);
    }

    private static void Stack(Popup popup, string popupId)
    {
        popup.SetId(popupId);
        popup.StackedAs = (OpenedPopups.FirstOrDefault()?.StackedAs ?? 0) + 1;
        popupStack.Remove(popupId);
        popupStack.Push(popupId, popup);
        popup.OnPreShown += WhenPreShown;
        popup.OnShown += WhenShown;
        popup.OnPreHidden += WhenPreHidden;
        popup.OnHidden += WhenHidden;
    }

    private static void WhenPreShown(Popup popup)
    {
        PopupOnFocus.IfExists()?.OnUnfocus();
        PopupOnFocus = popup;
        showingPopups.Add(popup);
    }

    private static void WhenShown(Popup popup)
    {
        showingPopups.Remove(popup);
        OnPopupShown?.Invoke(popup);
        OnPopupPreShown?.Invoke(popup);
    }

    private static void WhenPreHidden(Popup popup)
    {
        showingPopups.Remove(popup);
        hidingPopups.Add(popup);
    }

    private static void WhenHidden(Popup popup)
    {
        if (Get(popup.Id) == popup)
            popupStack.Remove(popup.Id);
        popup.Owner.Destroy();
        if (GetLast() is { IsHiding: false } next)
        {
            next.OnFocus();
            PopupOnFocus = next;
        }

        hidingPopups.Remove(popup);
        OnPopupHidden?.Invoke(popup);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (!scenesInstances.ContainsKey(scene.Name))
            return;

        scenesInstances.Remove(scene.Name);
        if (scenesInstances.Count > 0)
            scenesInstances.Peek().IfExists()?.MakeActiveInstance();
    }
}
