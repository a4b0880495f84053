using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.PictureLevels.WordList;

/// <summary>One numbered row of the word list.</summary>
public sealed class WordItem : SceneComponent
{
    [Authored] public required UiText textObject { get; init; }

    public int index { get; private set; }

    public void SetIndex(int index)
    {
        this.index = index;
        var number = Math.Abs(index - GameHandler.Instance.activeWords.Length);
        textObject.Text = GameHandler.Get("Pictures/Word").Replace("[0]", $"{number}");
    }

    /// <summary>A row is only there to be counted.</summary>
    public void Clicked()
    {
    }
}
