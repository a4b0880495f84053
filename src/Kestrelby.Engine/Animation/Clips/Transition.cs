namespace Kestrelby.Engine.Animation.Clips;

/// <summary>A move to another state: from any state unless some are listed, once all its conditions hold.</summary>
[Authored]
internal sealed class Transition
{
    public ContentNode[] From { get; init; } = [];
    public required ContentNode To { get; init; }
    public Condition[] When { get; init; } = [];
    public bool AtEnd { get; init; }
    public float? Fade { get; init; }

    public bool Leaves(AnimatorState? state)
    {
        foreach (var source in From)
        {
            if (source.Text == state?.Name)
                return true;
        }

        return From.Length == 0;
    }
}
