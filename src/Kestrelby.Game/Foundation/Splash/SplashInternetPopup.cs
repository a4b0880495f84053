using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>
/// Tells the player that the start-up failed, and why when the server said, and offers to run it again; on a full disk it
/// runs again by itself as soon as there is room.
/// </summary>
public sealed class SplashInternetPopup : SceneComponent
{
    private const string DamagedTitleTerm = "SplashDamagedLanguageTitle";
    private const string DamagedTextTerm = "SplashDamagedLanguageText";

    private bool languageDamaged;
    private bool restarting;

    [Authored] public required UiText title { get; init; }
    [Authored] public required UiText text { get; init; }
    [Authored] public required UiImage icon { get; init; }
    [Authored] public required Sprite languageIcon { get; init; }

    protected override void OnEnabled()
    {
        if (languageDamaged || ServerTrouble.Notice() is not var (titleTerm, said, waitsForRoom))
            return;

        title.Term = titleTerm;
        text.Text = said;
        if (waitsForRoom)
            Run(GoOnWhenThereIsRoom());
    }

    /// <summary>No retry mends damaged texts, so the next start is in the language that the game ships in.</summary>
    public void ShowLanguageDamaged()
    {
        languageDamaged = true;
        title.Term = DamagedTitleTerm;
        text.Term = DamagedTextTerm;
        icon.Sprite = languageIcon;
        Owner.SetActive(true);
    }

    public void PressedRestart()
    {
        if (restarting)
            return;

        restarting = true;
        if (languageDamaged)
            Terms.LanguageCode = Terms.DefaultLanguageCode;
        GameManager.Restart();
    }

    private IEnumerator<Wait> GoOnWhenThereIsRoom()
    {
        yield return Wait.For(ServerTrouble.UntilRoom());
        PressedRestart();
    }
}
