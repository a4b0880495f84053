/*
 * Loads a whole YAML file in the constructor and keeps the root node of its first document.
 * Callers walk down from Root with List, Map and Text, which hand back a node only if it has the
 * expected kind. Anything else becomes a BrokenContentException that holds the path and the line.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Kestrelby.GameServer.Content;

/// <summary>A parsed YAML file whose complaints name the file and the line.</summary>
internal sealed class YamlFile
{
    private readonly string path;

    public YamlFile(string path)
    {
        this.path = path;
        using var text = File.OpenText(path);
        // Declared outside the try, because the second catch asks it how far it had read.
        var parser = new Parser(text);
        var stream = new YamlStream();
        try
        {
            stream.Load(parser);
        }
        catch (YamlException error)
        {
            throw new BrokenContentException(new ContentPlace(path, (int)error.Start.Line), error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner reports an unclosed bracket this way, without a position of its own.
            throw new BrokenContentException(new ContentPlace(path, (int)(parser.Current?.Start.Line ?? 1)), "not valid YAML");
        }

        Root = stream.Documents.FirstOrDefault()?.RootNode
            ?? throw new BrokenContentException(new ContentPlace(path, 1), "the file is empty");
    }

    public YamlNode Root { get; }

    public ContentPlace PlaceOf(YamlNode node) => new(path, (int)node.Start.Line);

    public BrokenContentException Fault(YamlNode node, string reason) => new(PlaceOf(node), reason);

    public IEnumerable<YamlNode> List(YamlNode node) => node as YamlSequenceNode ?? throw Fault(node, "expected a list");

    public YamlMappingNode Map(YamlNode node) => node as YamlMappingNode ?? throw Fault(node, "expected 'name: value' lines");

    /// <summary>
    /// Numbers are scalars too, so "coins: 5" comes back here as the text "5".
    /// </summary>
    public string Text(YamlNode node) => (node as YamlScalarNode)?.Value ?? throw Fault(node, "expected text");
}
