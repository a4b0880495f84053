using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;

namespace Kestrelby.Game.LiveOps.PictureLevels;

// The game's lookups of translated texts and assets.
public sealed partial class GameHandler
{
    /// <summary>The translation of a term that must exist. For one that may be absent, ask <see cref="Terms.Find"/>.</summary>
    public static string Get(string term) => Terms.Get(term);

    /// <summary>The asset named by the term's translation, or null.</summary>
    public static T? GetAsset<T>(string term)
        where T : class, IAsset<T> => Terms.FindAsset<T>(term);

    public static List<string> Geti2Category(string category) => Terms.InCategory(category);
}
