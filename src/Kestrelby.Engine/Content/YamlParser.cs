/*
 * Pulls parsing events one at a time and builds the node tree by recursion. ReadNode takes one
 * event and, for a sequence or a mapping, lets ReadItems or ReadEntries consume up to the matching
 * end. They share the parser's position, so each must use up exactly its own events. Parse starts
 * the reading and turns the library's exceptions into errors of the file.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Kestrelby.Engine.Content;

/// <summary>Turns a YAML file into <see cref="ContentNode"/>s.</summary>
internal sealed class YamlParser(AssetFile file)
{
    private readonly Parser parser = new(new StringReader(file.ReadText()));
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public static ContentNode Parse(AssetFile file)
    {
        var yaml = new YamlParser(file);
        try
        {
            yaml.parser.Consume<StreamStart>();
            return yaml.parser.TryConsume<DocumentStart>(out _) ? yaml.ReadNode() : new ContentNode(file, 1, null);
        }
        catch (YamlException exception)
        {
            throw file.Error(exception.Message, (int)exception.Start.Line);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way, and without a position, on some unclosed brackets.
            throw file.Error("a bracket is not closed", (int)(yaml.parser.Current?.Start.Line ?? 1));
        }
    }

    private ContentNode ReadNode()
    {
        // An alias gives the very node that was marked, not a copy.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value) ?? throw file.Error($"nothing is marked &{alias.Value}", LineOf(alias));

        var start = parser.Consume<NodeEvent>();
        // Only unquoted text can mean null: a quoted "null" or "" remains text.
        var node = new ContentNode(file, LineOf(start), start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        });
        // A node is marked after its contents are read, so an alias inside it cannot refer to it;
        // a later mark of the same name replaces this one.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private List<ContentNode> ReadItems()
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private OrderedDictionary<string, ContentNode> ReadEntries()
    {
        var entries = new OrderedDictionary<string, ContentNode>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            if (!entries.TryAdd(key.Text, ReadNode()))
                throw key.Error($"'{key.Text}' is given twice");
        }

        return entries;
    }

    private static int LineOf(ParsingEvent piece) => (int)piece.Start.Line;
}
