/*
 * Decides which page of the book shows and carries out the turns. Arrows and tabs pass the CanTurn
 * check, then reach Turn, which runs the page stack's animation and keeps the book from turning or
 * closing meanwhile. The ceremony calls TurnTo directly, since CanTurn is false by then. Friends
 * come in a separate reply: the visible page gets them at once, and pages made later read them
 * from the shared list.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.Album.Friends;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.Services;

namespace Kestrelby.Game.LiveOps.Album;

// Which page shows, and the friends on it.
public sealed partial class AlbumHandler
{
    private const float SettleSeconds = 1;

    private List<PackageResult> packages = [];
    private List<FriendProgressResult> friends = [];
    /// <summary>
    /// Decides whether the arrows leaf through packages or through the toplist.
    /// </summary>
    private bool toplistOpen;
    private FrameTask? turn;

    /// <summary>The index of the visible package, counted from the newest.</summary>
    public int page { get; private set; }

    /// <summary>
    /// Packages with a lower id are completed, those with a higher id locked.
    /// </summary>
    public long activePackage { get; private set; }
    public PackageResult? activePackageResult { get; set; }

    /// <summary>
    /// Built on first use, because it needs this instance's authored times.
    /// </summary>
    private PageStack Pages => field ??= new(CreatePage, rotationTime, changePageRate);

    public void LeftArrowDown() => Leaf(1);

    public void RightArrowDown() => Leaf(-1);

    public void SwitchToPage(int newPage)
    {
        if (CanTurn && newPage != page)
            TurnTo(newPage);
    }

    /// <summary>Turns to a tab's page; without a template, to the packages.</summary>
    public void SwitchToPage(Template? template, int pagesBetween, bool inverted)
    {
        if (!CanTurn)
        {
            // The tab has already lit itself.
            foreach (var tab in albumTabs)
                tab.Active = tab.tabPage is not null == toplistOpen;
            return;
        }

        // Set before the turn, so that SetArrows judges by the new kind of page when the turn
        // ends.
        toplistOpen = template is not null;
        Func<SceneObject> create = () => template is null ? CreatePackagePage(page) : CreateToplistPage(template);
        Turn(inverted ? Pages.TurnBackwardToTab(create) : Pages.TurnForwardToTab(create, pagesBetween));
    }

    public SceneObject CreatePage() => CreatePage(packagePageObject);

    public SceneObject CreatePage(Template template)
    {
        var made = template.Instantiate(PageHolder);
        made.LocalPosition = new(0, 0.003f, 0);
        AlbumGate.SetLayerRecursively(made);
        return made;
    }

    public void GetFriendsProgress()
    {
        if (!PlatformServices.Social.IsLoggedIn)
            return;

        Backend.GetFriendsProgress(reply =>
        {
            // A reply that arrives after the book was hidden is dropped, since Close has emptied
            // the list and the pages.
            if (reply is null || !this.Exists() || !container.ActiveSelf)
                return;

            friends = [.. reply.Friends];
            // The visible page has one of these two components or neither; the missing one is
            // skipped.
            Pages.Visible.IfExists()?.GetComponent<AlbumPage>()?.LoadFriends(friends);
            Pages.Visible.IfExists()?.GetComponent<AlbumPageToplist>()?.CreateToplist(friends);
            SetArrows();
        });
    }

    /// <summary>
    /// In the ceremony a player who isn't logged in sees no invitation.
    /// </summary>
    private void MeetFriends()
    {
        if (PlatformServices.Social.IsLoggedIn)
            GetFriendsProgress();
        else if (!completedPackage)
            facebookPopup.Owner.SetActive(true);
    }

    /// <summary>
    /// Left is 1 and right is -1. Among packages, left adds one to the index and goes to an older
    /// package. The toplist counts the other way, so the sign is flipped: left moves it by -1.
    /// CanTurn comes before MovePage, so the toplist isn't asked to move when no turn can follow.
    /// </summary>
    private void Leaf(int leftward)
    {
        if (!toplistOpen)
            SwitchToPage(page + leftward);
        else if (CanTurn && AlbumPageToplist.MovePage(-leftward))
            SwitchToPage(toplistPageObject, 0, inverted: leftward < 0);
    }

    /// <summary>A turn to a page beyond either end is over at once, and leaves the book free to close.</summary>
    private void TurnTo(int newPage)
    {
        if (newPage < 0 || newPage >= packages.Count)
        {
            (canClose, switchingPage) = (true, false);
            return;
        }

        // From page 2 to page 5 the distance is 3: a forward turn to older packages with 2 blank
        // pages between. Neighbours have none.
        var distance = newPage - page;
        Func<SceneObject> create = () => CreatePackagePage(newPage);
        var blanks = Math.Abs(distance) - 1;
        // The index changes only once the turn is over, so until then page names the package being
        // left.
        Turn(distance < 0 ? Pages.TurnBackward(create, blanks) : Pages.TurnForward(create, blanks), () => page = newPage);
    }

    private void Turn(IEnumerator<Wait> pages, Action? turned = null)
    {
        // The last turn may still be in its settling second. Left running, it would set canClose
        // in the middle of this turn.
        turn?.Stop();
        turn = Run(Steps());

        IEnumerator<Wait> Steps()
        {
            (canClose, switchingPage) = (false, true);
            yield return Wait.For(pages);
            AudioHandler.Instance.PlayNewSound(albumPageClip);
            turned?.Invoke();
            SetArrows();
            switchingPage = false;
            // The next turn may begin at once, but closing waits this much longer.
            yield return Yielders.Get(SettleSeconds);
            canClose = true;
        }
    }

    /// <summary>
    /// With three packages, page 0 offers only the left arrow, page 1 both and page 2 only the
    /// right.
    /// </summary>
    private void SetArrows()
    {
        leftArrow.SetEnabled(toplistOpen ? AlbumPageToplist.page > 0 : page < packages.Count - 1);
        rightArrow.SetEnabled(toplistOpen ? AlbumPageToplist.page < AlbumPageToplist.pages - 1 : page > 0);
    }

    /// <summary>With no packages at all, the page stays blank.</summary>
    private SceneObject CreatePackagePage(int index)
    {
        var made = CreatePage();
        if (packages.ElementAtOrDefault(index) is { } package)
            made.RequireComponent<AlbumPage>().SetProperties(package, friends, completedPackage);
        return made;
    }

    /// <summary>
    /// The friends may not have arrived yet; GetFriendsProgress then fills the page when they do.
    /// </summary>
    private SceneObject CreateToplistPage(Template template)
    {
        var made = CreatePage(template);
        made.RequireComponent<AlbumPageToplist>().CreateToplist(friends);
        return made;
    }
}
