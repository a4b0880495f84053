/*
 * Lays cards out in pages and turns them by swipe, on top of the drag handling in ElasticScroll.
 * Init must run once the cards are in place, since it measures the first card, fits a whole number
 * of cards to the width and derives the distance of a page. After that a swipe reaches OnSwiped,
 * which changes Page through ScrollToPage, and the row and the pager dots follow from Page. Pages
 * are counted from 1.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.UI.Layouts;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Extensions;

namespace Kestrelby.Game.House.Chooser;

/// <summary>The chooser's strip, which shows a whole number of cards and pages by swipes.</summary>
public sealed class ObjectTypeItemsScroll : ElasticScroll
{
    private const float NudgeDistance = 50;

    private readonly List<SceneObject> pagers = [];
    private float moveDistance;

    [Authored] public bool initializeOnStart { get; init; }
    [Authored] public float spacing { get; init; } = 25;
    [Authored] public float minOffsetToScroll { get; init; } = 0.8f;
    [Authored] public float minOffsetToStartShowingScroll { get; init; } = 0.1f;
    [Authored] public float maxAllowedOffset { get; init; } = 1;
    [Authored] public float scrollToPageTime { get; init; } = 0.4f;
    [Authored] public SceneObject? pagingContainer { get; init; }
    [Authored] public Template? pagerPrefab { get; init; }
    [Authored] public float highlightedPagerSizeMultiplier { get; init; } = 1.2f;

    public bool Initialized { get; private set; }
    public int Page { get; private set; } = 1;
    public bool OnCanScrollAnim { get; private set; }

    /// <summary>The player has turned a page.</summary>
    public bool Scrolled { get; private set; }

    public int ObjectsPerPage { get; private set; } = 1;
    public int TotalObjects => Items.Count;
    /// <summary>
    /// Rounds up, so 9 cards at 4 to a page make 3 pages.
    /// </summary>
    public int TotalPages => (TotalObjects + ObjectsPerPage - 1) / ObjectsPerPage;
    public float ItemWidth => Items is [var first, ..] ? first.Rect!.Width : 0;
    public bool CanScrollLeft => Page > 1;
    public bool CanScrollRight => Page < TotalPages;

    protected override float Reach => minOffsetToScroll;
    protected override float DeadZone => minOffsetToStartShowingScroll;
    protected override float FullStop => maxAllowedOffset;
    protected override float ScrollSeconds => scrollToPageTime;

    private IReadOnlyList<SceneObject> Items => Content.Owner.Children;
    private int sidePadding => (int)spacing;

    protected override void OnCreated()
    {
        var row = Content.RequireComponent<UiRow>();
        (row.Spacing, row.Padding) = (spacing, row.Padding with { X = sidePadding, Z = sidePadding });
        if (initializeOnStart)
            Init();
    }

    public void Init()
    {
        // With a width of 1000, spacing 25 and cards 200 wide, 975.05 / 225 is cut down to 4
        // cards. The extra 0.05 keeps a width that fits exactly from losing a card to rounding.
        ObjectsPerPage = Math.Max(1, (int)((Content.Width + 0.05f + spacing - 2 * sidePadding) / (ItemWidth + spacing)));
        // In the same example the strip becomes 925 wide and a page moves by 900, which is four
        // cards with their spacing.
        Owner.Rect!.Width = (ItemWidth + spacing) * ObjectsPerPage - spacing + 2 * sidePadding;
        moveDistance = Owner.Rect.Width - sidePadding;
        if (pagingContainer.Exists() && pagerPrefab is not null)
        {
            pagingContainer.Clear();
            pagers.Clear();
            pagers.AddRange(Enumerable.Range(0, TotalPages).Select(_ => pagerPrefab.Instantiate(pagingContainer)));
            pagingContainer.SetActive(TotalPages > 1);
            HighlightPager(1);
        }

        Initialized = canDrag = true;
        // A single page takes no drags, as TakesDrags follows Enabled.
        Enabled = TotalPages > 1;
    }

    public void ScrollToPage(int page)
    {
        // Out-of-range pages go to the nearest end. Page 3 with a move of 900 rests at -1800.
        Page = Clamped(page);
        ScrollTo(-moveDistance * (Page - 1));
        HighlightPager(Page);
    }

    public void HighlightPager(int page)
    {
        foreach (var (index, dot) in pagers.Index())
            dot.LocalScale = new(index == page - 1 ? highlightedPagerSizeMultiplier : 1);
    }

    /// <summary>
    /// With 4 cards to a page, sibling 7 is on page 2. An object that is not directly in the row
    /// counts as page 1.
    /// </summary>
    public int GetPageOfObject(SceneObject item) => item.Parent == Content.Owner ? item.SiblingIndex / ObjectsPerPage + 1 : 1;

    public List<SceneObject> GetObjectsOnPage(int page) =>
        [.. Items.Skip(ObjectsPerPage * (Clamped(page) - 1)).Take(ObjectsPerPage)];

    public List<SceneObject> GetObjectsOnCurrentPage() => GetObjectsOnPage(Page);

    public IEnumerator<Wait> ShowCanScrollAnim()
    {
        OnCanScrollAnim = true;
        // Even steps push the row 50 to the left and odd ones bring it back, so four steps end at
        // the page's own place. Each ScrollTo also ends a drag in progress and bars new ones until
        // its movement is done.
        for (var step = 0; step < 4; step++)
        {
            ScrollTo(-moveDistance * (Page - 1) - (step % 2 == 0 ? NudgeDistance : 0));
            yield return Yielders.Get(scrollToPageTime);
        }

        OnCanScrollAnim = false;
    }

    protected override void OnSwiped(int direction)
    {
        // Judged before Page changes, so a swipe past either end does not count as a turned page.
        // A swipe to the right has direction 1 and leads to the page before; at an end, the clamp
        // brings the row back to the same page.
        Scrolled |= direction > 0 ? CanScrollLeft : CanScrollRight;
        ScrollToPage(Page - direction);
    }

    /// <summary>
    /// A drag let go short of the reach counts as a click on the card it began on.
    /// </summary>
    protected override void OnShortDrag(PointerEvent pointer) =>
        pointer.Pressed.IfExists()?.GetComponentInParent<ObjectTypePopupItem>()?.OnClick();

    /// <summary>
    /// The inner maximum keeps the range valid when there are no cards.
    /// </summary>
    private int Clamped(int page) => Maths.Clamp(page, 1, Math.Max(1, TotalPages));
}
