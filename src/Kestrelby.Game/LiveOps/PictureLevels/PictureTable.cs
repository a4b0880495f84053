/*
 * Connects the table's buttons to the popups, the album, the clue and the event, and shows the
 * level number. Actions that change the game check its state first, because a click or a server
 * reply can come when no level is being played.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels.WordList;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.LiveOps.PictureLevels;

/// <summary>The heading and the buttons of the table on which picture levels are played.</summary>
public sealed class PictureTable : SceneComponent
{
    [Authored] public required GameHandler levels { get; init; }
    [Authored] public required UiText levelText { get; init; }
    [Authored] public required SelectWordPopup wordList { get; init; }

    /// <summary>
    /// Checked every frame, so the table stops taking clicks as soon as the album gate shuts and
    /// takes them again when it opens.
    /// </summary>
    protected override void OnFrame() => RequireComponent<Canvas>().ReceivesPointer = !AlbumGate.IsShut;

    public void ShowLevel(long order) => levelText.Text = GameHandler.Get("Puzzle/Level").Replace("[0]", $"{order}");

    public void Leave() => GameManager.Restart();

    public void ShowShop() => PopupHandler.ShowShopPopup();

    public void ShowAlbum() => AlbumHandler.Instance.ShowAlbum();

    public void ShowAchievements() => Stage.FindComponent<AchievementScreen>()?.Open();

    public void ShowWordList()
    {
        wordList.Owner.SetActive(true);
        wordList.CreateWords(levels.activeWords);
    }

    /// <summary>The wheel charges the wallet, so the local counter is only kept in step.</summary>
    public void BuyClue()
    {
        if (!levels.playingLevel || levels.brickSpawner.isShowingClue)
            return;

        levels.brickSpawner.ShowClue(fromOnboarding: false);
        // ShowClue may decline. The flag was false at the check above, so if it is true now, this
        // call showed the clue and its cost is due.
        if (levels.brickSpawner.isShowingClue)
            levels.AddCoins(-levels.ClueCost, addTime: 1, delay: 0);
    }

    /// <summary>
    /// The details arrive later, so the table and the level are checked on arrival rather than on
    /// the click. The running level is hidden first, and the event level loads when that is done.
    /// </summary>
    public void PlayEvent() => EventsManager.Instance.GetEventDetails(levels.GetActiveEvent, forceQuery: true, details =>
    {
        if (details?.NextLevel is { } next && this.Exists() && levels.playingLevel && !levels.customLevel)
            levels.HideGame(() => levels.LoadLevel(next), hide: true);
    });
}
