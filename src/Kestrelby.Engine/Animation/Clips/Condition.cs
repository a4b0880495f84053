/*
 * Parses a short authored test into a parameter name, a direction and a limit, which HoldsFor then
 * compares with a value.
 */
namespace Kestrelby.Engine.Animation.Clips;

/// <summary>A test of one parameter: <c>Open</c>, <c>not Fast</c>, <c>Pace &gt; 0.1</c> or <c>Pace &lt; 0.1</c>.</summary>
internal sealed record Condition(ContentNode Parameter, bool Above, float Limit) : IAuthoredValue<Condition>
{
    private const float HalfTrue = 0.5f;

    public static Condition Read(ContentNode node, ContentReader reader) => node.Text.Split(' ') switch
    {
        [var name] => new(node.WithText(name), Above: true, HalfTrue),
        ["not", var name] => new(node.WithText(name), Above: false, HalfTrue),
        [var name, var sign and (">" or "<"), var limit] =>
            new(node.WithText(name), sign == ">", reader.Read<float>(node.WithText(limit))),
        _ => throw node.Error($"'{node.Text}' is not a condition such as Open, not Fast or Pace > 0.1"),
    };

    /// <summary>
    /// Both comparisons are strict, so a value equal to the limit fails either way: at 0.5 neither
    /// Open nor not Open holds.
    /// </summary>
    public bool HoldsFor(float value) => Above ? value > Limit : value < Limit;
}
