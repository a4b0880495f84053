using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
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

    /// <summary>How far above the middle of the screen the chosen thing is shown, as a share of the screen's height: the
    /// middle of the room between the counters at the top and the tray, which covers the lower third.</summary>
    private const float AboveMiddle = 0.12f;

    /// <summary>How much of the screen's height the coin and star counters cover at the top.</summary>
    private const float CountersShare = 0.09f;

    /// <summary>How far the padlock's model is drawn past its sprite's area, above and below, as a share of its height.</summary>
    private const float PadlockShading = 0.5f;

    private readonly Dictionary<int, ObjectTypePopupItem> items = [];
    private readonly ClearView view = new();
    private IChoices choices = null!;
    private bool refused;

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
    public bool IsConfirming { get; private set; }
    public UserMetaGameTodoItem? TodoItem { get; private set; }
    public ObjectTypePopupItem? SelectedItem { get; private set; }
    public ObjectTypePopupItem? InitialSelectedItem { get; private set; }

    /// <summary>The player has picked something since the list was built.</summary>
    public bool clicked { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        WorldSpeechBubble.activeBubble.IfExists()?.Hide();
        confirmBtn.Interactable = false;
        confirmBtn.Owner.SetActive(false);
        confirmBtn.Button.OnClick.Add(OnConfirm);
        var hud = UIHandler.HUD;
        hud.SetVisibleExcept(false, showAnim: true, triggerStateChange: true, null, hud.coins, hud.stars);
    }

    public void SetMetaItems(HouseRoomObject roomObj, UserMetaGameTodoItem? todoItem) =>
        Fill(new LookChoices(roomObj, todoItem is not null, todoItem is null || showExclusivesOnTaskDone), todoItem);

    public void SetClothesItems(string characterName, UserMetaGameTodoItem? todoItem) =>
        SetClothesItems(HouseHandler.GetCharacterByName(characterName), todoItem);

    public void SetClothesItems(WorldCharacter? character, UserMetaGameTodoItem? todoItem)
    {
        if (character.Exists())
            Fill(new UniformChoices(character, todoItem is not null), todoItem);
        else
            Hide();
    }

    public void SetIsConfirming(bool confirming) => IsConfirming = confirming;

    public void SelectItem(int itemIndex)
    {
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

        if (!refused && !InitialSelectedItem.Exists() && items.ContainsKey(FirstLook))
        {
            SelectItem(FirstLook);
            OnConfirm();
            return;
        }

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
        view.Restore();
        confirmBtn.Owner.SetActive(false);
        hand.Owner.SetActive(false);
        yield return Tween.MoveAnchored(tray, tray.AnchoredPosition + InitHiddenOffset, SlideSeconds).Eased(Ease.InBack);
        onComplete?.Invoke();
    }

    protected override void OnDestroyed()
    {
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
        var zoom = camera.objectTypeZoomPercentage * choices.ZoomMultiplier;
        camera.GlideTo(AboveTray(choices.Focus.XY(), camera.SizeAt(zoom)));
        camera.Zoom(zoom, null);
        view.Clear(choices.Subject);
        basicObjectsScroll.Init();
        if (todoItem is null && items.TryGetValue(choices.Initial, out var shown))
        {
            Mark(InitialSelectedItem = shown);
            basicObjectsScroll.ScrollToPage(basicObjectsScroll.GetPageOfObject(shown.Owner));
        }

        Run(new ChooserHelp(this).Loop());
        UIHandler.canUseBackButton = true;
    }

    /// <summary>Where the camera stands to show <paramref name="point"/> above the tray at the given size, with no padlock of
    /// a locked room left half hidden behind the counters at the top.</summary>
    private static Vector2 AboveTray(Vector2 point, float size)
    {
        var at = point with { Y = point.Y - 2 * size * AboveMiddle };
        var halfWidth = size * HouseCameraMovement.instance.worldCamera.Aspect;
        foreach (var padlock in LockedPadlocks())
        {
            var (top, clear) = (at.Y + size, at.Y + size - 2 * size * CountersShare);
            if (padlock.Top <= clear || padlock.Bottom >= top || padlock.Right <= at.X - halfWidth || padlock.Left >= at.X + halfWidth)
                continue;

            // Down into full view only while the thing stays above the middle, and so clear of the tray; else up out of it.
            var (lift, lower) = (top - padlock.Bottom, padlock.Top - clear);
            at.Y += lower <= lift && lower <= point.Y - at.Y ? lower : -lift;
        }

        return at;
    }

    private static IEnumerable<Rect> LockedPadlocks() => HouseHandler.instance.Rooms
        .Where(room => !room.Unlocked && room.RoomRoofFade.IfExists() is { ActiveInHierarchy: true })
        .Select(room => room.RoomRoofFade!.GetComponent<SpriteRenderer>().IfExists()?.Bounds)
        .OfType<Rect>()
        .Select(area => Rect.Around(area.Center, area.Size * new Vector2(1, 1 + 2 * PadlockShading)));

    private void Mark(ObjectTypePopupItem? item)
    {
        SelectedItem.IfExists()?.selected = false;
        SelectedItem = item;
        item.IfExists()?.selected = true;
        confirmBtn.Interactable = item.Exists() && !item.Choice.Kind.IsLocked;
    }

    private void UndoPreview()
    {
        if (SelectedItem.Exists() && SelectedItem != InitialSelectedItem)
            choices.Preview(choices.Initial);
        Mark(InitialSelectedItem);
    }

    private void Answered(bool agreed)
    {
        if (!this.Exists())
            return;

        if (!agreed)
        {
            (refused, IsConfirming) = (true, false);
            UndoPreview();
            CurrencyManager.Sync(null, updateUI: true, onFailed: () => { });
            Payments.TellRefused();
            return;
        }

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
        choices.Keep(item.Choice, () => this.IfExists()?.Hide());
    }
}
