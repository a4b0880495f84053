using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.House.View;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Bubbles;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Chooser;

/// <summary>Lets the player try on, and then choose, a look for an object or a uniform for a character.</summary>
public sealed class ObjectTypePopup : Popup
{
    private const int FirstLook = 1;
    private const float SlideSeconds = 0.5f;
    private const float ConfirmDelaySeconds = 0.3f;

    /// <summary>How often the chooser looks again for a character that has walked in front of what it shows.</summary>
    private const float ClearViewSeconds = 0.1f;

    /// <summary>How far the padlock's model is drawn past its sprite's area, above and below, as a share of its height.</summary>
    private const float PadlockShading = 0.5f;

    /// <summary>
    /// Cards by the ItemIndex of their choice, which is also the index that Preview takes.
    /// </summary>
    private readonly Dictionary<int, ObjectTypePopupItem> items = [];
    private readonly ClearView view = new();
    /// <summary>
    /// Null until Fill runs, whatever its type says, so Subject and OnFrame check for it.
    /// </summary>
    private IChoices choices = null!;
    /// <summary>
    /// Set by the first refused payment and not cleared again. It lets OnCancel leave without a
    /// choice and makes Answered refresh the counters after a later success.
    /// </summary>
    private bool refused;
    /// <summary>
    /// The tray's place when the popup was created, from which FreeBand works out how far the tray
    /// still has to slide.
    /// </summary>
    private Vector2 restingTray;
    private float sinceCleared;

    public static ObjectTypePopup? Instance { get; private set; }
    public static bool showEventRewards { get; set; }
    public static bool showSeasonpassRewards { get; set; }

    [Authored] public required ObjectTypeItemsScroll basicObjectsScroll { get; init; }
    [Authored] public required SceneObject basicObjectsContainer { get; init; }

    /// <summary>What slides in and out: the strip and its backing.</summary>
    [Authored] public required UiRect tray { get; init; }

    [Authored] public required Template itemPrefab { get; init; }
    [Authored] public required Template exclusiveItemPrefab { get; init; }
    [Authored] public required BaseButton confirmBtn { get; init; }
    [Authored] public bool showExclusivesOnTaskDone { get; init; } = true;
    [Authored] public required Animator hand { get; init; }
    [Authored] public float firstTimeHelpAnimsWaitTime { get; init; } = 1;
    [Authored] public float helpAnimsWaitTime { get; init; } = 10;
    [Authored] public Vector2 InitHiddenOffset { get; init; } = new(0, -500);

    public UiGroup cg => canvasGroup;
    /// <summary>
    /// True from the moment a payment is sent until it is refused; after a success it stays true,
    /// so nothing more can be picked or paid while the popup closes.
    /// </summary>
    public bool IsConfirming { get; private set; }
    public UserMetaGameTodoItem? TodoItem { get; private set; }
    public ObjectTypePopupItem? SelectedItem { get; private set; }
    /// <summary>
    /// Stays null for a task, which is how OnCancel tells that there is no earlier look to go back
    /// to.
    /// </summary>
    public ObjectTypePopupItem? InitialSelectedItem { get; private set; }

    /// <summary>The object or character whose looks are on offer, once the chooser is filled.</summary>
    public SceneObject? Subject => choices?.Subject;

    /// <summary>The player has picked something since the list was built.</summary>
    public bool clicked { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        restingTray = tray.AnchoredPosition;
        WorldSpeechBubble.activeBubble.IfExists()?.Hide();
        confirmBtn.Interactable = false;
        confirmBtn.Owner.SetActive(false);
        confirmBtn.Button.OnClick.Add(OnConfirm);
        var hud = UIHandler.HUD;
        hud.SetVisibleExcept(false, showAnim: true, triggerStateChange: true, null, hud.coins, hud.stars);
    }

    protected override void OnFrame()
    {
        sinceCleared += Time.Delta;
        // While hiding, another look would fade out again the characters that AnimateHide has just
        // brought back.
        if (choices is null || IsHiding || sinceCleared < ClearViewSeconds)
            return;

        sinceCleared = 0;
        view.Clear(choices.Subject);
    }

    /// <summary>
    /// A change of mind always offers exclusive looks; a task does so only if
    /// showExclusivesOnTaskDone is set.
    /// </summary>
    public void SetMetaItems(HouseRoomObject roomObj, UserMetaGameTodoItem? todoItem) =>
        Fill(new LookChoices(roomObj, todoItem is not null, todoItem is null || showExclusivesOnTaskDone), todoItem);

    public void SetClothesItems(string characterName, UserMetaGameTodoItem? todoItem) =>
        SetClothesItems(HouseHandler.GetCharacterByName(characterName), todoItem);

    /// <summary>
    /// Without a character there is nothing to list, so the popup closes unfilled.
    /// </summary>
    public void SetClothesItems(WorldCharacter? character, UserMetaGameTodoItem? todoItem)
    {
        if (character.Exists())
            Fill(new UniformChoices(character, todoItem is not null), todoItem);
        else
            Hide();
    }

    /// <summary>
    /// Lets other code bar picking, confirming and cancelling, all of which check this flag.
    /// </summary>
    public void SetIsConfirming(bool confirming) => IsConfirming = confirming;

    public void SelectItem(int itemIndex)
    {
        // A second click on the marked card does nothing, so its preview is not played again.
        if (IsConfirming || !items.TryGetValue(itemIndex, out var item) || item == SelectedItem)
            return;

        Mark(item);
        clicked = true;
        choices.Preview(itemIndex);
    }

    public void OnConfirm()
    {
        if (IsConfirming || IsHiding || SelectedItem.IfExists() is not { } item)
            return;

        // Returns before IsConfirming is set, so the player can still pick another card or try
        // again after seeing the offers.
        if (!item.Choice.Kind.IsOwned && !item.CanBuy)
        {
            PopupHandler.ShowProposedOffersPopup(item.Cost);
            return;
        }

        (IsConfirming, confirmBtn.Interactable) = (true, false);
        if (TodoItem is null)
            choices.Buy(item.Choice, item.Cost, Answered);
        else
            Payments.Complete(TodoItem, item.Choice.MetaItemIndex, item.Cost, Answered);
    }

    /// <summary>A paid task takes the first look; only after a refusal may the player walk away from it.</summary>
    public void OnCancel()
    {
        if (IsConfirming || IsHiding)
            return;

        // Where no card was marked at the start and look 1 is listed, cancelling picks that look
        // and confirms it in the usual way. After a refusal this is skipped, or the player would
        // be sent round to the same payment again.
        if (!refused && !InitialSelectedItem.Exists() && items.ContainsKey(FirstLook))
        {
            SelectItem(FirstLook);
            OnConfirm();
            return;
        }

        // Must come before hiding, as the object or character would otherwise go on wearing the
        // look last tried.
        UndoPreview();
        if (TodoItem is not null)
            CurrencyManager.Sync(null, updateUI: true, onFailed: () => { });
        Hide();
    }

    public void OnBackKey() => OnCancel();

    public override void OnFocus()
    {
        base.OnFocus();
        foreach (var item in items.Values)
            item.UpdateCanBuyUIState();
    }

    /// <summary>
    /// The tween, not this task, reports completion after 0.5 s. The button appears at 0.3 s, while
    /// the tray is still moving, unless hiding began during the wait.
    /// </summary>
    protected override IEnumerator<Wait> AnimateShow(Action? onComplete)
    {
        var place = tray.AnchoredPosition;
        tray.AnchoredPosition += InitHiddenOffset;
        Tween.MoveAnchored(tray, place, SlideSeconds).Eased(Ease.OutBack).OnComplete(onComplete);
        yield return Yielders.Get(ConfirmDelaySeconds);
        confirmBtn.Owner.SetActive(!IsHiding);
    }

    protected override IEnumerator<Wait> AnimateHide(Action? onComplete)
    {
        // Characters start to come back as the tray leaves, not once it has gone.
        view.Restore();
        confirmBtn.Owner.SetActive(false);
        hand.Owner.SetActive(false);
        yield return Tween.MoveAnchored(tray, tray.AnchoredPosition + InitHiddenOffset, SlideSeconds).Eased(Ease.InBack);
        onComplete?.Invoke();
    }

    protected override void OnDestroyed()
    {
        // Covers a popup destroyed without its hiding animation. After that animation the list of
        // faded parts is empty, so this second call does nothing.
        view.Restore();
        base.OnDestroyed();
    }

    protected override void OnFinishHideAction()
    {
        if (TodoItem is not null)
            UIHandler.HUD.ResetToPreviousStateAfterGroupChainsComplete();
        else
            UIHandler.HUD.ResetStateHistory(enable: true, animate: true);
        base.OnFinishHideAction();
    }

    /// <summary>
    /// Builds the cards first, as the strip's Init counts and measures them, and scrolls last, as
    /// the page of a card is known only after Init. The camera is framed in between.
    /// </summary>
    private void Fill(IChoices offered, UserMetaGameTodoItem? todoItem)
    {
        (choices, TodoItem) = (offered, todoItem);
        foreach (var choice in choices.List())
        {
            var template = choice.Kind.IsExclusive ? exclusiveItemPrefab : itemPrefab;
            items[choice.ItemIndex] = template.Instantiate<ObjectTypePopupItem>(basicObjectsContainer);
            choices.Show(items[choice.ItemIndex], this, choice);
        }

        var camera = HouseCameraMovement.instance;
        // If nothing of the subject is drawn, an area of no size at the focus point stands in;
        // having no height, it leaves the chosen zoom as it is.
        var area = ClearView.Area(choices.Subject) ?? Rect.Around(choices.Focus.XY(), Vector2.Zero);
        var (at, size) = ChooserFraming.Frame(
            area, FreeBand(camera.worldCamera), camera.worldCamera.Aspect,
            camera.SizeAt(camera.objectTypeZoomPercentage * choices.ZoomMultiplier), camera.SizeAt(100), LockedPadlocks());
        camera.GlideTo(at);
        camera.Zoom(camera.PercentAt(size), null);
        view.Clear(choices.Subject);
        basicObjectsScroll.Init();
        // For a task no card is marked, so the confirm button stays off until the player picks
        // one. A present look that is not listed leaves it off too.
        if (todoItem is null && items.TryGetValue(choices.Initial, out var shown))
        {
            Mark(InitialSelectedItem = shown);
            basicObjectsScroll.ScrollToPage(basicObjectsScroll.GetPageOfObject(shown.Owner));
        }

        Run(new ChooserHelp(this).Loop());
        UIHandler.canUseBackButton = true;
    }

    /// <summary>The part of the world camera's view, as fractions from its bottom, between the top of the tray where it
    /// comes to rest and the bottom of the coin and star counters.</summary>
    private (float Bottom, float Top) FreeBand(Camera world)
    {
        // The tray may be measured while it is still hidden or sliding, so its top is corrected by
        // the distance left to travel, turned into pixels. A tray 300 units high drawn 600 pixels
        // high gives 2 pixels a unit; 500 units below its rest, its top is raised by 1000.
        var shownTray = tray.ScreenBounds();
        var perUnit = tray.Height > 0 ? shownTray.Height / tray.Height : 0;
        var trayTop = shownTray.Top + (restingTray.Y - tray.AnchoredPosition.Y) * perUnit;
        var hud = UIHandler.HUD;
        var counters = new[] { hud.coins, hud.stars }.Select(counter => counter.RectTransform.ScreenBounds().Bottom)
            .DefaultIfEmpty(Screen.Height).Min();
        return (world.ScreenToViewport(new(0, trayTop)).Y, world.ScreenToViewport(new(0, counters)).Y);
    }

    /// <summary>
    /// Rooms without a visible roof or a sprite on it drop out. The area keeps its middle and
    /// width, and its height is doubled: 1 + 2 * 0.5 = 2.
    /// </summary>
    private static IEnumerable<Rect> LockedPadlocks() => HouseHandler.instance.Rooms
        .Where(room => !room.Unlocked && room.RoomRoofFade.IfExists() is { ActiveInHierarchy: true })
        .Select(room => room.RoomRoofFade!.GetComponent<SpriteRenderer>().IfExists()?.Bounds)
        .OfType<Rect>()
        .Select(area => Rect.Around(area.Center, area.Size * new Vector2(1, 1 + 2 * PadlockShading)));

    /// <summary>
    /// Takes null to clear the mark. The old card is unmarked before the new one is marked, so
    /// marking the same card again leaves it selected. The button follows: off with no card or a
    /// locked one.
    /// </summary>
    private void Mark(ObjectTypePopupItem? item)
    {
        SelectedItem.IfExists()?.selected = false;
        SelectedItem = item;
        item.IfExists()?.selected = true;
        confirmBtn.Interactable = item.Exists() && !item.Choice.Kind.IsLocked;
    }

    private void UndoPreview()
    {
        // The preview is played back only if another card was tried; the mark returns to the first
        // card, or to none for a task.
        if (SelectedItem.Exists() && SelectedItem != InitialSelectedItem)
            choices.Preview(choices.Initial);
        Mark(InitialSelectedItem);
    }

    private void Answered(bool agreed)
    {
        // The answer comes later, and the popup may have been destroyed meanwhile.
        if (!this.Exists())
            return;

        // Clearing IsConfirming makes the chooser usable again, with the look put back and the
        // counters read anew, before the player is told.
        if (!agreed)
        {
            (refused, IsConfirming) = (true, false);
            UndoPreview();
            CurrencyManager.Sync(null, updateUI: true, onFailed: () => { });
            Payments.TellRefused();
            return;
        }

        // OnConfirm needed a selected card, and IsConfirming has kept SelectItem and OnCancel from
        // changing it since.
        var item = SelectedItem!;
        if (TodoItem is not null)
        {
            WorldTamsaTaskChain.GetTaskChain(TodoItem.TaskId, null)
                ?.Execute(HouseHandler.instance.worldTamsa, null, null, PreOrPostTask.Post);
        }

        if (item.Cost > 0)
            UIHandler.Instance.AddCoins(-item.Cost);

        // A refusal has put the stars back on the counter, and a wallet read while the stars of a task were on their way (as
        // the day's gift does when it closes) has too; only now does the server's count include this task.
        // A paid look keeps the coin counter's roll-up.
        if (item.Cost > 0 || refused || TodoItem is not null)
            CurrencyManager.Sync(null, updateUI: refused || (TodoItem is not null && item.Cost == 0));
        // The popup hides only when the choice reports that it is done, and by then it may no
        // longer exist.
        choices.Keep(item.Choice, () => this.IfExists()?.Hide());
    }
}
