using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.LiveOps.Album;

/// <summary>The loose pages of the book: turns them about the spine, and keeps each above those it should cover.</summary>
public sealed class PageStack(Func<SceneObject> createBlank, float turnSeconds, float stepSeconds)
{
    private const float TurnAngle = 135;

    // A package page shows this long after the step of a turn; a tab's blanks, or its page turning back, wait this long more.
    private const float RevealSeconds = 0.05f;
    private const float TabBlanksSeconds = 0.1f;

    // A page turned back over the old one takes it away this long before it lands.
    private const float UncoverSeconds = 0.1f;

    private readonly List<SceneObject> pages = [];
    private int lowest;
    private int highest;

    public SceneObject? Visible { get; private set; }

    public void Lay(SceneObject page) => Visible = Stack(page, --lowest);

    /// <summary>
    /// To an older package: the new page lies hidden beneath the blanks from the start, and shows a step and a moment after
    /// the old page begins to turn away.
    /// </summary>
    public IEnumerator<Wait> TurnForward(Func<SceneObject> create, int blanks)
    {
        TurnAway(Visible, Ease.Linear, clearBeneath: true);
        var next = create();
        next.SetActive(false);
        Visible = Stack(next, lowest - blanks - 1);
        var shows = Tween.After(next, stepSeconds + RevealSeconds, () => next.SetActive(true));
        yield return Wait.For(TurnBlanks(blanks));
        lowest -= blanks + 1;
        yield return Wait.Until(() => shows.IsDone || !next.Exists());
    }

    /// <summary>To a tab's page: the blanks follow the old page a moment later, and the new page is laid a step after them.</summary>
    public IEnumerator<Wait> TurnForwardToTab(Func<SceneObject> create, int blanks)
    {
        TurnAway(Visible, Ease.Linear, clearBeneath: true);
        yield return Yielders.Get(TabBlanksSeconds);
        yield return Wait.For(TurnBlanks(blanks));
        yield return Yielders.Get(stepSeconds);
        Lay(create());
    }

    /// <summary>To a newer package: the new page comes back over the old one, after the blanks; what it covers goes shortly before it lands.</summary>
    public IEnumerator<Wait> TurnBackward(Func<SceneObject> create, int blanks) => TurnBack(create, blanks, 0);

    /// <summary>To a tab's page: the same with no blanks, but the new page waits a moment longer before it turns.</summary>
    public IEnumerator<Wait> TurnBackwardToTab(Func<SceneObject> create) => TurnBack(create, 0, TabBlanksSeconds);

    public void Clear() => pages.ToList().ForEach(Remove);

    private IEnumerator<Wait> TurnBack(Func<SceneObject> create, int blanks, float wait)
    {
        List<SceneObject> covered = [.. pages];
        for (var i = 0; i < blanks; i++)
        {
            covered.Add(BringBack(createBlank(), stepSeconds));
            yield return Yielders.Get(stepSeconds);
        }

        Visible = BringBack(create(), wait + stepSeconds);
        Tween.After(Visible.Parent, wait + stepSeconds + turnSeconds - UncoverSeconds, () => covered.ForEach(Remove));
        yield return Yielders.Get(wait + stepSeconds);
    }

    /// <summary>Each blank lies above the rest and turns away a step after it was laid; they follow one another a step apart.</summary>
    private IEnumerator<Wait> TurnBlanks(int blanks)
    {
        for (var i = 0; i < blanks; i++)
        {
            var blank = Stack(createBlank(), lowest - i - 1);
            yield return Yielders.Get(stepSeconds);
            TurnAway(blank, Ease.InOutSine, clearBeneath: false);
        }
    }

    private SceneObject Stack(SceneObject page, int order)
    {
        page.RequireComponent<SortingGroup>().SortingOrder = order;
        pages.Add(page);
        return page;
    }

    private void TurnAway(SceneObject? page, Ease ease, bool clearBeneath)
    {
        if (!page.Exists())
            return;

        // It may still be on its way back, with the pages that it was about to cover lying beneath.
        Tween.Cancel(page);
        if (clearBeneath)
            pages.FindAll(other => other != page && !Tween.IsRunningOn(other)).ForEach(Remove);
        Tween.Rotate(page, new(0, 0, -TurnAngle), turnSeconds).Eased(ease).OnComplete(() => Remove(page));
    }

    private SceneObject BringBack(SceneObject page, float delay)
    {
        page.LocalAngles = new(0, 0, -TurnAngle);
        Tween.Turn(page, Vector3.UnitZ, TurnAngle, turnSeconds).Eased(Ease.InOutSine).Delay(delay);
        return Stack(page, ++highest);
    }

    private void Remove(SceneObject page)
    {
        if (pages.Remove(page))
            page.Destroy();
    }
}
