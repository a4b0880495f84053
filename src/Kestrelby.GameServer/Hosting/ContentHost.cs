/*
 * Answers content requests from path steps that are already split, with "/content/" removed.
 * Bundles and pictures are read from disk through FileAsync, which checks the steps before it
 * builds a path. Story files, consent pages and the remote config are made from the loaded
 * content, and shared pictures come from the database. Whatever matches nothing is answered as not
 * found.
 */
using Kestrelby.GameServer.Accounts;
using Kestrelby.GameServer.House;
using Kestrelby.GameServer.Puzzle;

namespace Kestrelby.GameServer.Hosting;

/// <summary>Serves everything under <c>/content/</c>: bundles, pictures, story files and the remote config.</summary>
internal sealed class ContentHost(Backstage backstage)
{
    private const string ProfilePictures = "profiles";
    private const string Paintings = "paintings";
    /// <summary>
    /// The stride between rooms: room 2, index 3 asks for number 13, which among 8 files is the one
    /// at index 5. Both parts are parsed as ushort, so the number is never negative and cannot
    /// overflow an int.
    /// </summary>
    private const int PaintingsPerRoom = 5;

    private readonly string pictures = Path.Combine(backstage.Options.ContentFolder, ServerContent.PictureFolder);

    /// <summary>
    /// A profile picture is chosen by the sum of the id's character codes: "12" gives 49 + 50 = 99,
    /// which among 10 files is index 9. The same id therefore keeps its picture while the set of
    /// files stays the same.
    /// </summary>
    public async Task<HttpAnswer> AnswerAsync(string[] path) => path switch
    {
        ["assetbundles_9", .. var rest] => await FileAsync(backstage.Options.BundleFolder, rest),
        [ServerContent.PictureFolder, .. var rest] => await FileAsync(pictures, rest),
        [ProfilePictures, var id, "picture"] => await OneOfAsync(ProfilePictures, id.Sum(digit => digit)),
        ["remote-config.json"] => HttpAnswer.Json(WireJson.Write(backstage.Content.RemoteConfig)),
        ["tasks", var name] => Story(name),
        ["pages", var name] => ConsentDetails(name),
        [SharedPictures.Folder, var name] => SharedPicture(name),
        _ => HttpAnswer.NotFound,
    };

    /// <summary>The paintings are hung in turn, room after room, and start over when they run out.</summary>
    public async Task<HttpAnswer> PaintingAsync(string? room, string? index) =>
        ushort.TryParse(room, out var r) && ushort.TryParse(index, out var i)
            ? await OneOfAsync(Paintings, r * PaintingsPerRoom + i)
            : HttpAnswer.NotFound;

    private static async Task<HttpAnswer> FileAsync(string? folder, string[] steps)
    {
        // Steps such as ".." are turned away before the join, as they would lead out of the
        // folder. A null folder is also not found. Without any steps the path is the folder
        // itself, which File.Exists denies.
        if (folder is null || steps.Any(step => step is "" or "." or ".." || step.AsSpan().ContainsAny("\\:\0")))
            return HttpAnswer.NotFound;

        var file = Path.Join([folder, .. steps]);
        return File.Exists(file) ? HttpAnswer.Ok(MediaType(file), await File.ReadAllBytesAsync(file)) : HttpAnswer.NotFound;
    }

    private static string MediaType(string file) => Path.GetExtension(file) switch
    {
        ".svg" => "image/svg+xml",
        ".png" => "image/png",
        _ => "application/octet-stream",
    };

    private async Task<HttpAnswer> OneOfAsync(string subfolder, int number)
    {
        var folder = Path.Combine(pictures, subfolder);
        // Sorted because GetFiles promises no order, and a number must lead to the same file each
        // time.
        string[] files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal)] : [];
        return files.Length == 0
            ? HttpAnswer.NotFound
            : await FileAsync(folder, [Path.GetFileName(files[number % files.Length])]);
    }

    private HttpAnswer Story(string name) => LanguageOf(name, StoryFile.NameFor) is { } language
        ? HttpAnswer.Json(WireJson.Write(StoryFile.Build(backstage.Content.Story, language)))
        : HttpAnswer.NotFound;

    private HttpAnswer ConsentDetails(string name) => LanguageOf(name, ConsentTexts.DetailsFileFor) is { } language
        ? HttpAnswer.Text(backstage.Content.Consent.Details.In(language))
        : HttpAnswer.NotFound;

    /// <summary>
    /// Builds each language's file name and compares, so a name is never taken apart; an unknown
    /// one gives null and ends as not found.
    /// </summary>
    private Language? LanguageOf(string name, Func<Language, string> nameFor) =>
        backstage.Content.Settings.Languages.FirstOrDefault(language => nameFor(language) == name);

    private HttpAnswer SharedPicture(string name) =>
        backstage.Database.Transact(db => SharedPictures.Find(db, name)) is { } png
            ? HttpAnswer.Ok(MediaType(name), png)
            : HttpAnswer.NotFound;
}
