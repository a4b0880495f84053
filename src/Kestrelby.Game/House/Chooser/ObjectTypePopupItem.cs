/*
 * Fills one card with a choice and reports taps on it to the popup that owns it. One of the two
 * SetAs methods has to run before the choice is read or the card is tapped, since popup and Choice
 * are null until then. Both record what is offered and hand over to SetItem, which sets the
 * frames, the price and the picture. The icon comes through a callback and fades in by itself.
 * Affordability is worked out from the current coins on each read, but the colours change only
 * when UpdateCanBuyUIState runs.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Chooser;

/// <summary>One card of the chooser, with its picture and its price.</summary>
public sealed class ObjectTypePopupItem : SceneComponent
{
    private const float IconFadeSeconds = 0.5f;

    private ObjectTypePopup popup = null!;

    [Authored] public required UiImage image { get; init; }
    [Authored] public required SceneObject disabledOverlay { get; init; }
    [Authored] public required SceneObject selectedFrame { get; init; }
    [Authored] public required SceneObject coinsFrame { get; init; }
    [Authored] public required UiImage coinsImage { get; init; }
    [Authored] public required UiText coinsTxt { get; init; }
    [Authored] public required SceneObject ownsFrame { get; init; }
    [Authored] public required SceneObject eventFrame { get; init; }
    [Authored] public required SceneObject passFrame { get; init; }

    /// <summary>On an exclusive card: the caption of an original, then that of any other.</summary>
    [Authored] public SceneObject[] typeTextObjects { get; init; } = [];

    [Authored] public Color unaffordableColor { get; init; } = Color.FromBytes(255, 0, 0, 255);
    [Authored] public Color affordableColor { get; init; } = Color.White;

    public Choice Choice { get; private set; } = null!;
    public ItemType Type { get; private set; }
    public int ItemIndex => Choice.ItemIndex;
    public int MetaItemIndex => Choice.MetaItemIndex;
    public bool IsOwned => Choice.Kind.IsOwned;
    public bool IsExclusive => Choice.Kind.IsExclusive;
    public bool IsOriginal => Choice.Kind.IsOriginal;
    public bool IsEventReward => Choice.Kind.IsEventReward;
    public bool IsPassReward => Choice.Kind.IsPassReward;

    /// <summary>The character whose uniform this card offers; none on a look's card.</summary>
    public WorldCharacter? Character { get; private set; }

    /// <summary>The look this card offers; none on a uniform's card.</summary>
    public HouseRoomObjectVariant? RoomObjvariant { get; private set; }

    /// <summary>
    /// Stays 0 unless the card shows a price tag, so owned cards and rewards carry no price.
    /// </summary>
    public int Cost { get; private set; }
    /// <summary>
    /// A reward cannot be bought at any balance. A card without a price costs 0, so a balance of 0
    /// is enough for it.
    /// </summary>
    public bool CanBuy => !Choice.Kind.IsReward && CurrencyManager.Coins >= Cost;

    public bool selected
    {
        // The frame's active state is the only record of the selection, so the two cannot
        // disagree.
        get => selectedFrame.ActiveSelf;
        set => selectedFrame.SetActive(value);
    }

    protected override void OnCreated() => selected = false;

    public void SetAsMetaItem(ObjectTypePopup owner, HouseRoomObjectVariant variant, Choice choice)
    {
        (Type, RoomObjvariant, Character) = (ItemType.MetaItem, variant, null);
        SetItem(owner, choice);
    }

    public void SetAsClothesItem(ObjectTypePopup owner, WorldCharacter character, Choice choice)
    {
        (Type, RoomObjvariant, Character) = (ItemType.Clothes, null, character);
        SetItem(owner, choice);
    }

    private void SetItem(ObjectTypePopup owner, Choice choice)
    {
        (popup, Choice) = (owner, choice);
        Owner.Name = $"Choice{choice.ItemIndex}";
        // Matches exactly two captions; with any other number, such as none, no caption is
        // switched.
        if (typeTextObjects is [var original, var other])
        {
            original.SetActive(choice.Kind.IsOriginal);
            other.SetActive(!choice.Kind.IsOriginal);
        }

        // The tag depends on whether the popup was opened for a to-do item. Each frame below is
        // compared with this one tag, so at most one of the four is shown.
        var tag = choice.Kind.TagIn(task: owner.TodoItem is not null);
        Cost = tag == ChoiceTag.Price ? FirebaseManager.GetRemoteConfigIntValue(choice.Kind.PriceKey) : 0;
        coinsTxt.Text = $"{Cost}";
        coinsFrame.SetActive(tag == ChoiceTag.Price);
        ownsFrame.SetActive(tag == ChoiceTag.Owned);
        eventFrame.SetActive(tag == ChoiceTag.EventReward);
        passFrame.SetActive(tag == ChoiceTag.PassReward);
        disabledOverlay.SetActive(choice.Kind.IsLocked);
        // Has to follow the assignment of Cost, which CanBuy compares with the coins.
        UpdateCanBuyUIState();

        // Made transparent before the icon is asked for, so that ShowIcon can fade it in even if
        // the callback runs at once.
        image.Alpha = 0;
        image.Owner.LocalScale = new(choice.IconScale, choice.IconScale, 1);
        choice.GetIcon(ShowIcon);
    }

    public void OnClick() => popup.SelectItem(Choice.ItemIndex);

    public void UpdateCanBuyUIState() =>
        (coinsImage.Alpha, coinsTxt.Color) = CanBuy ? (1, affordableColor) : (0.5f, unaffordableColor);

    private void ShowIcon(Sprite? sprite)
    {
        // The card may be gone by the time its icon arrives, or no icon may be found; the picture
        // then stays transparent.
        if (!image.Exists() || sprite is null)
            return;

        image.Sprite = sprite;
        Tween.Alpha(image, 1, IconFadeSeconds);
    }
}
