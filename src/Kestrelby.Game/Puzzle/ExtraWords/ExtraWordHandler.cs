namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>The player's progress towards the server's reward for extra words.</summary>
public sealed class ExtraWordHandler : SceneComponent
{
    public int progressWords { get; set; }
    public int maxWords { get; set; } = 10;
    public int reward { get; set; }
    public ExtraWordProgressResults? ewpr { get; set; }

    public void SetValues()
    {
        if (ewpr is not null)
            (progressWords, maxWords) = (ewpr.ProgressWords < maxWords ? ewpr.ProgressWords : 0, ewpr.MaxWords);
    }
}
