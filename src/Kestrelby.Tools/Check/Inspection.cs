/*
 * Runs the content checks over one folder and gathers their messages in a single list. Of starts a
 * Runtime on a scratch profile, then runs the asset visit and the rule sets in turn, the steps
 * sharing the findings. The runtime's log feeds the same list through NoteError, so an error
 * logged during a step counts as a finding too.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Game.Foundation;
using Kestrelby.GameServer.Content;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Levels;

namespace Kestrelby.Tools.Check;

/// <summary>One pass of <c>check</c> over a content folder: the game's assets, the server's files and the levels.</summary>
public sealed class Inspection
{
    private readonly List<string> findings = [];

    private Inspection()
    {
    }

    /// <summary>
    /// Distinct matters because three steps each load the server's content: a load that fails the
    /// same way in each is listed once. Each read builds a new list.
    /// </summary>
    public IReadOnlyList<string> Findings => [.. findings.Distinct()];

    public int FilesRead { get; private set; }

    public static Inspection Of(string contentFolder) => Of(contentFolder, null);

    /// <summary>
    /// The whole check, but for the assets, which are read only of the given kinds: they take most of its time, and a
    /// question about one kind needs no other.
    /// </summary>
    public static Inspection Of(string contentFolder, IReadOnlyList<Type>? assetKinds)
    {
        var inspection = new Inspection();
        // Declared before the runtime so that it is disposed after it; the profile folder must
        // outlive the runtime that uses it.
        using var profile = new ScratchFolder();
        using var runtime = new Runtime(new RuntimeOptions
        {
            Content = new FolderSource(contentFolder),
            ProfileFolder = profile.Path,
            Assemblies = [typeof(Yielders).Assembly],
            LogSink = inspection.NoteError,
        });

        // Each rule set gets its own Attempt, so broken content in one does not keep the next from
        // running.
        inspection.Attempt(() => inspection.VisitAssets([Assets.BuiltIn, .. BundleFolder.OpenAll(contentFolder)], assetKinds));
        inspection.Attempt(() => inspection.findings.AddRange(HouseRules.Check(ServerContent.Load(contentFolder).Story)));
        inspection.Attempt(() => inspection.findings.AddRange(WalkRules.Check()));
        inspection.Attempt(() => inspection.findings.AddRange(StoryRules.Check(ServerContent.Load(contentFolder))));
        inspection.Attempt(() => inspection.findings.AddRange(TextRules.Check(ServerContent.Load(contentFolder))));
        inspection.findings.AddRange(LevelRules.Check(contentFolder).Select(finding => finding.ToString()));
        return inspection;
    }

    private void VisitAssets(List<AssetSource> sources, IReadOnlyList<Type>? kinds)
    {
        var assets = new ContentCheck();
        // Null stands for all kinds, while an empty list is passed on as it is.
        var visited = kinds ?? [.. ContentCheck.AllKinds];
        sources.ForEach(source => assets.Visit(source, visited));
        findings.AddRange(assets.Findings);
        FilesRead = assets.FilesRead;
    }

    /// <summary>
    /// Turns the two content exceptions into findings. Any other exception passes through and ends
    /// the check.
    /// </summary>
    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception broken) when (broken is ContentException or BrokenContentException)
        {
            findings.Add(broken.Message);
        }
    }

    private void NoteError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            findings.Add(entry.ToString());
    }
}
