namespace Kestrelby.Hosting;

/// <summary>Finds <c>content/</c> beside or above the program, so that an edited file shows at the next start.</summary>
public static class ContentFolder
{
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "styles")))
                return content;
        }

        throw new StartupException($"The folder \"content\" is missing: it belongs in or above {AppContext.BaseDirectory}.");
    }
}
