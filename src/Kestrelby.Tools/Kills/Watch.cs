namespace Kestrelby.Tools.Kills;

/// <summary>
/// What one launch of the game showed, and which of it the screen has shown again since the bot's last input. A counter that
/// has not been shown since may have been spent unseen: its star may be flying, or its counter hidden behind a popup.
/// </summary>
public sealed class Watch
{
    private readonly HashSet<string> seenSinceInput = [];
    private bool pressed;

    /// <summary>The latest of each thing that the screen showed.</summary>
    public Sighting Shown { get; private set; } = new([]);

    /// <summary>Whether the screen was reported after the last input: a counter missing from it was hidden, not unreported.</summary>
    public bool ReportedSinceInput { get; private set; }

    public void Saw(Sighting sighting)
    {
        Shown = Shown.Then(sighting);
        seenSinceInput.UnionWith(sighting.Shown.Keys);
        ReportedSinceInput = pressed;
    }

    public void Pressed()
    {
        pressed = true;
        ReportedSinceInput = false;
        seenSinceInput.Clear();
    }

    /// <summary>Whether the bot gave input after the screen last showed <paramref name="name"/>, in this launch.</summary>
    public bool MayHaveSpent(string name) => pressed && !seenSinceInput.Contains(name);
}
