/*
 * Shows one gallery room with its counters and its lock, and handles presses and drags on it.
 * RoomPopup calls Join right after creating a room; until then popup is null and the slot arrays
 * are empty. A press goes to Pressed, which scrolls to the room and may open it through ShowRoom.
 * In an open room CheckForDrag and Drag shift containerPos, and OnFrame glides the container after
 * it. The gallery's openedRoom and canClick are shared state: the first names the zoomed room, the
 * second holds back input while a reward is shown.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Gallery;

/// <summary>One room of the gallery, which can be zoomed into and dragged about once it is unlocked.</summary>
public sealed class Room : SceneComponent, IPointerPress, IPointerClick
{
    private const float Zoom = 2.5f;
    private const float ZoomSeconds = 0.3f;
    private const float OpensWithin = 4;
    private const float ShownWithin = 11;
    private const float FollowRate = 10;
    private const float UnlockSeconds = 1;
    private const float LoneCounterWidth = 86.2f;

    private static readonly Vector2 OnItems = new(85, 60);

    private RoomPopup popup = null!;
    private RoomItemSlot[] slots = [];
    private RoomPaintingSlot[] paintingSlots = [];
    private Vector2 initialMousePosition;
    private bool dragging;

    [Authored] public required SceneObject Container { get; init; }
    [Authored] public required SceneObject left { get; init; }
    [Authored] public required SceneObject right { get; init; }
    [Authored] public required SceneObject top { get; init; }
    [Authored] public required SceneObject bottom { get; init; }
    [Authored] public required UiGroup lockedObject { get; init; }
    /// <summary>The room's name, over its paintings.</summary>
    [Authored] public required UiRect namePlate { get; init; }

    [Authored] public required UiText paintingsAmountText { get; init; }
    [Authored] public required UiText itemsAmountText { get; init; }
    [Authored] public required UiImage itemsAmountImage { get; init; }
    [Authored, Term] public List<string> preUnlockTerms { get; init; } = [];
    [Authored, Term] public List<string> postUnlockTerms { get; init; } = [];
    [Authored] public float height { get; init; } = 1462.3f;
    [Authored] public float dragSpeed { get; init; } = 40;

    public List<string> preTexts => preUnlockTerms.ConvertAll(GameHandler.Get);
    public List<string> postTexts => postUnlockTerms.ConvertAll(GameHandler.Get);
    public int listIndex { get; private set; }
    public bool open { get; set; }
    public bool canDrag { get; set; } = true;
    public Vector3 containerPos { get; private set; }
    public int paintingsAmount { get; private set; }
    public int itemsAmount { get; private set; }
    /// <summary>
    /// The lock has no field of its own: lockedObject being switched on is what makes the room
    /// locked.
    /// </summary>
    public bool Locked { get => lockedObject.Owner.ActiveSelf; set => lockedObject.Owner.SetActive(value); }

    /// <summary>Where an opened room's picture stands: with its top edge at the top of its camera's view, so that the name
    /// plate over its paintings shows whole. Zoomed about its middle, the room would cut the plate in half; and a screen
    /// taller than the view puts bars above and below it, so it is the view's height that counts, not the screen's.</summary>
    private Vector3 TopInView => new(0, ViewCamera.ScreenArea.Height / (2 * Zoom) - height / 2, 0);

    private Camera ViewCamera => GetComponentInParent<Canvas>()?.ViewCamera.IfExists() ?? CameraHandler.Instance.UICamera;

    private Vector2 Touch => ViewCamera.ScreenToWorld(Pointer.Position.WithZ(0)).XY();

    protected override void OnEnabled() => canDrag = true;

    protected override void OnDisabled() => (open, dragging, canDrag, containerPos) = (false, false, false, Vector3.Zero);

    protected override void OnFrame()
    {
        // Only rooms near the camera keep their contents switched on. The test runs before the
        // lock is looked at, so it holds for locked rooms too.
        Container.SetActive(Math.Abs(Owner.Position.Y - ViewCamera.Owner.Position.Y) <= ShownWithin);
        if (Locked)
            return;

        // Covers a share of the remaining way each frame, about a sixth at 60 frames a second. The
        // cap keeps a frame longer than a tenth of a second from overshooting the target.
        Container.LocalPosition = Vector3.Lerp(Container.LocalPosition, containerPos, Math.Min(1, Time.Delta * FollowRate));
        if (popup.canClick && canDrag && dragging)
            Drag();
    }

    void IPointerPress.OnPointerDown(PointerEvent pointer) => CheckForDrag();

    void IPointerPress.OnPointerUp(PointerEvent pointer) => dragging = false;

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Pressed();

    public void Join(RoomPopup gallery, int number)
    {
        (popup, listIndex) = (gallery, number);
        (slots, paintingSlots) = (SlotsOf<RoomItemSlot>(), SlotsOf<RoomPaintingSlot>());
        // A painting stays unseen until it has been fetched; SetImage or the slot's animation
        // brings its opacity back.
        Array.ForEach(paintingSlots, slot => slot.SetInvisible());
        (paintingsAmountText.Text, itemsAmountText.Text) = ($"0/{paintingSlots.Length}", $"0/{slots.Length}");
        // Room 1 shows no souvenir counter, so its painting counter stands alone at a width of its
        // own.
        if (number != 1)
            return;

        itemsAmountText.Owner.SetActive(false);
        itemsAmountImage.Owner.SetActive(false);
        paintingsAmountText.RequireComponent<UiRect>().Width = LoneCounterWidth;
    }

    public void ShowRoom()
    {
        if (Locked)
            return;

        AudioHandler.Instance.PlayZoomInSound();
        // Drawn last, the zoomed room lies over its neighbours instead of under them.
        Owner.MoveToLastSibling();
        ScaleTo(Zoom);
        (open, canDrag, containerPos, popup.openedRoom) = (true, true, TopInView, this);
        popup.DeactivateScrollList();
    }

    public void HideRoom()
    {
        AudioHandler.Instance.PlayZoomOutSound();
        ScaleTo(1);
        (open, dragging, containerPos, popup.openedRoom) = (false, false, Vector3.Zero, null);
        // During a reward canClick is false, and the list must stay still until the gallery is
        // next opened.
        if (popup.canClick)
            popup.ActivateScrollList();
    }

    public void Pressed()
    {
        // A neighbour can peep out from behind the open room, and must not scroll it away.
        if (!popup.canClick || !canDrag || popup.openedRoom.Exists())
            return;

        // The list moves in either case, and the room opens only if it was already near the
        // middle. With 16 rooms neighbours lie 100 / 15, about 6.7, apart, so pressing one next to
        // the centred room only scrolls to it, and a second press opens it.
        if (Math.Abs(popup.MoveListToRoom(this, skipMovement: false)) < OpensWithin)
            ShowRoom();
    }

    public void CheckForDrag()
    {
        if (open)
            (dragging, initialMousePosition) = (true, Touch);
    }

    public void MoveRoom(Vector3 position) => containerPos = position;

    public void CenterOnItems(int itemIndex)
    {
        // A missing slot makes the whole difference null and so 0, which centres the room
        // sideways. A souvenir standing 2 to the right gives -85: the picture goes left to bring
        // it in. Within 0.5 of the middle there is no sideways shift.
        var dx = GetItemSlotFromIndex(itemIndex)?.Owner.Position.X - Container.Position.X ?? 0;
        containerPos = new(Math.Abs(dx) <= 0.5f ? 0 : -Math.Sign(dx) * OnItems.X, OnItems.Y, containerPos.Z);
    }

    public IEnumerator<Wait> ActivatePaintingSlots()
    {
        paintingsAmount = 0;
        // Stops at the first slot that is gone or not yet earned, so the slots have to stand in
        // the order of their picture indices. Each painting is awaited before the next slot is
        // tested.
        foreach (var slot in paintingSlots.TakeWhile(slot => slot.Exists() && slot.IsEarned(this)))
            yield return Wait.For(slot.InitImage(this, skip: false));
    }

    public IEnumerator<Wait> unlock()
    {
        // The fade is waited out before the lock is switched off, which would otherwise cut it
        // short.
        Tween.Alpha(lockedObject.Owner.Children[0], 0, UnlockSeconds);
        yield return Yielders.Get(UnlockSeconds);
        AudioHandler.Instance.PlayLightSound();
        (lockedObject.Alpha, Locked) = (0, false);
    }

    public RoomItemSlot? GetItemSlotFromIndex(int index) => Array.Find(slots, slot => slot.itemIndex == index);

    public RoomPaintingSlot? GetPaintingSlotFromIndex(int index) => Array.Find(paintingSlots, slot => slot.pictureIndex == index);

    public void AddPaintingsAmount() => paintingsAmountText.Text = $"{++paintingsAmount}/{paintingSlots.Length}";

    public void AddItemsAmount() => itemsAmountText.Text = $"{++itemsAmount}/{slots.Length}";

    /// <summary>
    /// The text is left alone; the next AddItemsAmount writes the new count.
    /// </summary>
    public void ResetItemsAmount() => itemsAmount = 0;

    private T[] SlotsOf<T>()
        where T : SceneComponent => [.. Container.Subtree().SelectMany(part => part.Components).OfType<T>()];

    private void ScaleTo(float scale) => Tween.Scale(this, new Vector3(scale, scale, 1), ZoomSeconds).Eased(Ease.InOutSine);

    private void Drag()
    {
        var (camera, touch) = (ViewCamera, Touch);
        // Measured from the last frame's touch, not from where the drag began, so a finger held
        // still adds nothing.
        var step = (touch - initialMousePosition) * dragSpeed;
        initialMousePosition = touch;

        // An edge that has come into view pushes the picture back, whichever way it is dragged.
        var half = camera.OrthographicSize * new Vector2(camera.Aspect, 1);
        // Each axis gives 1, 0 or -1, and 0 when both edges or neither are in view. With the right
        // edge in view, a step of -3 becomes -3 + 2 * 3 = 3 and a step of 3 becomes 9, so the
        // picture moves right either way.
        var push = new Vector2(InView(right).X - InView(left).X, InView(top).Y - InView(bottom).Y);
        containerPos += (step + 2 * Vector2.Abs(step) * push).WithZ(0);

        Vector2 InView(SceneObject edge)
        {
            // Each axis is judged alone, so an edge counts as in view sideways even when it lies
            // above or below the view.
            var distance = Vector2.Abs((edge.Position - camera.Owner.Position).XY());
            return new(distance.X < half.X ? 1 : 0, distance.Y < half.Y ? 1 : 0);
        }
    }
}
