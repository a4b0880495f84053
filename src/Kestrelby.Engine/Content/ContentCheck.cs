using System.Reflection;

namespace Kestrelby.Engine.Content;

/// <summary>Loads every asset of a source and collects what is wrong, each as "file:line: reason".</summary>
public sealed class ContentCheck
{
    private readonly List<string> findings = [];

    public IEnumerable<string> Findings => findings.Distinct();

    public int FilesRead { get; private set; }

    /// <summary>Every kind of asset that engine and game define.</summary>
    public static IEnumerable<Type> AllKinds => Runtime.Current.Types.All.Where(type => ValueReaders.Implements(type, typeof(IAsset<>)));

    /// <summary>Goes through the source's own files of every kind that engine and game define.</summary>
    public void Visit(AssetSource source) => Visit(source, AllKinds);

    /// <summary>Goes through the source's own files of the given kinds only, where one question needs no more.</summary>
    public void Visit(AssetSource source, IEnumerable<Type> kinds)
    {
        var visitKind = typeof(ContentCheck).GetMethod(nameof(VisitKind), BindingFlags.Instance | BindingFlags.NonPublic)!;
        foreach (var type in kinds)
            Attempt(visitKind.MakeGenericMethod(type).CreateDelegate<Action<AssetSource>>(this), source, source.Location);
    }

    /// <summary>Asks for findings, and says where <paramref name="origin"/> is for those that name no place themselves.</summary>
    internal static IEnumerable<string> Ask(ICheckable subject, ContentNode origin) => subject.Check().Select(finding =>
        finding.StartsWith(Assets.BuiltIn.Location + "/", StringComparison.Ordinal) ? finding : origin.Error(finding).Message);

    private void VisitKind<T>(AssetSource source)
        where T : class, IAsset<T>
    {
        foreach (var file in source.Files<T>().Values)
            Attempt(VisitFile<T>, file, file.Location);
    }

    private void VisitFile<T>(AssetFile file)
        where T : class, IAsset<T>
    {
        FilesRead++;
        if (file.Source.Load<T>(file.Name) is ICheckable asset)
            findings.AddRange(Ask(asset, new ContentNode(file, 1, null)));
    }

    private void Attempt<T>(Action<T> visit, T subject, string location)
    {
        try
        {
            visit(subject);
        }
        catch (Exception exception)
        {
            findings.Add(exception is ContentException ? exception.Message : $"{location}:1: {exception}");
        }
    }
}
