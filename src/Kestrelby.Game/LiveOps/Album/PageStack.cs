namespace Kestrelby.Game.LiveOps.Album;

/// <summary>The loose pages of the book: turns them about the spine, and keeps each above those it should cover.</summary>
public sealed class PageStack(Func<SceneObject> createBlank, float turnSeconds, float stepSeconds)
{
    private const float TurnAngle = 135;

    private readonly List<SceneObject> pages = [];
    private int lowest;
    private int highest;

    public SceneObject? Visible { get; private set; }

    public void Lay(SceneObject page) => Visible = Stack(page, --lowest);

    public IEnumerator<Wait> TurnForward(Func<SceneObject> create, int blanks)
    {
        TurnAway(Visible, Ease.Linear);
        for (var i = 0; i < blanks; i++)
        {
            var blank = Stack(createBlank(), --lowest);
            yield return Yielders.Get(stepSeconds);
            TurnAway(blank, Ease.InOutSine);
        }

        Lay(create());
        yield return Yielders.Get(stepSeconds);
    }

    public IEnumerator<Wait> TurnBackward(Func<SceneObject> create, int blanks)
    {
        List<SceneObject> covered = [.. pages];
        for (var i = 0; i < blanks; i++)
        {
            covered.Add(BringBack(createBlank()));
            yield return Yielders.Get(stepSeconds);
        }

        Visible = BringBack(create());
        Tween.After(Visible.Parent, stepSeconds + turnSeconds, () => covered.ForEach(Remove));
        yield return Yielders.Get(stepSeconds);
    }

    public void Clear() => pages.ToList().ForEach(Remove);

    private SceneObject Stack(SceneObject page, int order)
    {
        page.RequireComponent<SortingGroup>().SortingOrder = order;
        pages.Add(page);
        return page;
    }

    private void TurnAway(SceneObject? page, Ease ease)
    {
        if (!page.Exists())
            return;

        // It may still be on its way back, with the pages that it was about to cover lying beneath.
        Tween.Cancel(page);
        pages.FindAll(other => other != page && !Tween.IsRunningOn(other)).ForEach(Remove);
        Tween.Rotate(page, new(0, 0, -TurnAngle), turnSeconds).Eased(ease).OnComplete(() => Remove(page));
    }

    private SceneObject BringBack(SceneObject page)
    {
        page.LocalAngles = new(0, 0, -TurnAngle);
        Tween.Turn(page, Vector3.UnitZ, TurnAngle, turnSeconds).Eased(Ease.InOutSine).Delay(stepSeconds);
        return Stack(page, ++highest);
    }

    private void Remove(SceneObject page)
    {
        if (pages.Remove(page))
            page.Destroy();
    }
}
