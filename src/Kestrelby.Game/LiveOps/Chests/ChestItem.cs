/*
 * Shows one reward and pays it out on request. Enabling the item prepares its look: gold writes
 * its amount on a label, anything else has its picture scaled into the measuring box. Set the
 * amount or the picture before enabling, because nothing here refreshes the look afterwards.
 * GiveReward is a separate step that the owner of the item calls.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Effects;

namespace Kestrelby.Game.LiveOps.Chests;

/// <summary>One reward inside a chest or a gift: coins, or a souvenir for the gallery.</summary>
public sealed class ChestItem : SceneComponent
{
    private const string GoldTemplate = "Prefabs/ChestItems/ChestGold";
    private const float CountDelaySeconds = 1.2f;
    private const int CoinWaves = 8;
    private const int CoinsPerWave = 3;

    public enum Type
    {
        Item,
        Gold,
    }

    [Authored] public Type type { get; init; }
    [Authored] public long amount { get; set; }
    [Authored] public UiImage? spriteObject { get; init; }

    /// <summary>The box that the picture is fitted into.</summary>
    [Authored] public UiRect? meassureSprite { get; init; }

    [Authored] public int roomIndex { get; set; }
    [Authored] public int itemIndex { get; set; }

    protected override void OnEnabled()
    {
        if (type == Type.Gold)
            GetComponentInChildren<UiText>()?.Text = $"+{amount}";
        else if (spriteObject.Exists() && spriteObject.Sprite is { } picture && meassureSprite.Exists())
            Fit(spriteObject.RequireComponent<UiRect>(), picture.Size, meassureSprite.Size);
    }

    public static ChestItem Gold(long amount)
    {
        var gold = Template.BuiltIn(GoldTemplate).Instantiate<ChestItem>();
        gold.amount = amount;
        return gold;
    }

    /// <summary>
    /// Pays gold alone; for an Item it returns without doing anything. The coin effect has a fixed
    /// size, whatever the amount.
    /// </summary>
    public void GiveReward()
    {
        if (type != Type.Gold)
            return;

        GameHandler.Instance.AddCoins(amount, addTime: 1, CountDelaySeconds);
        AddCoinVisual.instance.IfExists()?.AddCoins3D(CoinWaves, CoinsPerWave);
    }

    public void SetItemSprite(Sprite picture) => spriteObject.IfExists()?.Sprite = picture;

    private static void Fit(UiRect picture, Vector2 size, Vector2 box)
    {
        // The smaller ratio keeps the whole picture inside the box without distortion: 200 by 100
        // in a box of 100 by 100 gives min(0.5, 1) = 0.5, so it is drawn 100 by 50.
        var scale = Math.Min(box.X / size.X, box.Y / size.Y);
        (picture.Size, picture.Owner.LocalScale) = (size, new(scale, scale, 1));
    }
}
