using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Puts its object level with the one tagged "YPosGet".</summary>
public sealed class SetSameYPos : SceneComponent
{
    private const string LevelTag = "YPosGet";

    protected override void OnFirstFrame()
    {
        if (Stage.FindWithTag(LevelTag) is [var posToGet, ..])
            Owner.Position = new(Owner.Position.X, posToGet.Position.Y, 0);
    }
}
