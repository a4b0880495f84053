using System.Globalization;
using Kestrelby.Engine.Content;

namespace Kestrelby.Game.World.Chains.Script;

/// <summary>What is written after one of a story script's short keys.</summary>
internal readonly record struct ScriptWord(ContentNode Node, ContentReader Reader)
{
    public string Text => Node.Text;

    public float Number => As<float>();

    public bool IsNumber => Node.IsScalar && float.TryParse(Text, CultureInfo.InvariantCulture, out _);

    public T As<T>() => Reader.Read<T>(Node);

    public bool Is(string word) => Node.IsScalar && Text == word;

    /// <summary>"Hammer x3" is ("Hammer", 3), and "Hammer" is ("Hammer", 1).</summary>
    public (string Name, int Times) Repeated() =>
        Text.Split(" x") is [var name, var times] ? (name, Part(times).As<int>()) : (Text, 1);

    /// <summary>The first word, and whatever follows it.</summary>
    public (ScriptWord First, ScriptWord? Others) Split() =>
        Text.Split(' ', 2) is [var first, var rest] ? (Part(first), Part(rest)) : (this, null);

    /// <summary>One place or several; a list that ends in a number is one point.</summary>
    public List<StoryPlace> Places() =>
        Node.OneOrMany is [.., var last] && (this with { Node = last }).IsNumber ? [As<StoryPlace>()] : As<List<StoryPlace>>();

    public ScriptWord Part(string text) => this with { Node = Node.WithText(text) };
}
