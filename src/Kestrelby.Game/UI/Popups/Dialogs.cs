/*
 * Looks up the terms and opens the common popup, with a callback for OK in Tell and none in Ask,
 * which is what selects the buttons.
 */
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.UI.Popups;

/// <summary>The two forms of the common popup, by term. Either closes itself before it calls back.</summary>
public static class Dialogs
{
    public static void Tell(string titleTerm, string textTerm, Action? then = null) =>
        PopupHandler.Instance.ShowCommonPopup(GameHandler.Get(titleTerm), GameHandler.Get(textTerm), Closing(then));

    public static void Ask(string titleTerm, string textTerm, string yesTerm, string noTerm, Action yes, Action? no = null) =>
        PopupHandler.Instance.ShowCommonPopup(
            GameHandler.Get(titleTerm), GameHandler.Get(textTerm), okClicked: null, Closing(yes), Closing(no),
            GameHandler.Get(yesTerm), GameHandler.Get(noTerm));

    /// <summary>
    /// A null action still yields a callback that closes. The action runs as soon as the hide is
    /// asked for, without waiting for its animation.
    /// </summary>
    private static Action Closing(Action? then) => () =>
    {
        PopupHandler.Instance.HideCommonPopup();
        then?.Invoke();
    };
}
