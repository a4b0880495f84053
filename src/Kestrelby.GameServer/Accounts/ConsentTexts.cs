/*
 * Holds the translated wording of the consent popup, read from one content block in which each
 * phrase is required, and names the text file with the details for a language.
 */
namespace Kestrelby.GameServer.Accounts;

/// <summary>What the consent popup says before anything about the player is stored.</summary>
public sealed record ConsentTexts(
    Translated<string> Title,
    Translated<string> Text,
    Translated<string> AgePermission,
    Translated<string> DataPermission,
    Translated<string> Button,
    Translated<string> LinkText,
    Translated<string> Details)
{
    internal static ConsentTexts Read(ContentEntry file) => new(
        file.Phrase("title"),
        file.Phrase("text"),
        file.Phrase("agePermission"),
        file.Phrase("dataPermission"),
        file.Phrase("button"),
        file.Phrase("linkText"),
        file.Phrase("details"));

    /// <summary>
    /// LaunchScripts puts this name after "pages/" in the popup's link, so language id 2 leads to
    /// your-data-2.txt.
    /// </summary>
    internal static string DetailsFileFor(Language language) => $"your-data-{language.Id}.txt";
}
