namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Tells the player that the start-up failed, and offers to run it again.</summary>
public sealed class SplashInternetPopup : SceneComponent
{
    private const string DamagedTitleTerm = "SplashDamagedLanguageTitle";
    private const string DamagedTextTerm = "SplashDamagedLanguageText";

    private bool languageDamaged;

    [Authored] public required UiText title { get; init; }
    [Authored] public required UiText text { get; init; }
    [Authored] public required UiImage icon { get; init; }
    [Authored] public required Sprite languageIcon { get; init; }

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
        if (languageDamaged)
            Terms.LanguageCode = Terms.DefaultLanguageCode;
        GameManager.Restart();
    }
}
