/*
 * Offers an object's variants to the chooser as choices, where a choice's index is the variant's
 * id. List builds the choices, Show and Preview put one on a card or on the object, Buy asks the
 * server for it, and Keep makes it the active variant. The task flag matters only to Keep, and
 * withExclusives only to List.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.House.Chooser;

/// <summary>The looks of a room object, for a task or for a change of mind.</summary>
internal sealed class LookChoices(HouseRoomObject thing, bool task, bool withExclusives) : IChoices
{
    public int Initial { get; } = (int)thing.SelectedType;

    public Vector3 Focus
    {
        get
        {
            // The first that exists wins: the object's own zoom target, the default variant's
            // single specified object, that variant's owner, then the object itself. Two or more
            // specified objects count as none, as the pattern matches a list of exactly one.
            if (thing.useSpecificZoomObject && thing.specificZoomObject.Exists())
                return thing.specificZoomObject.Position;

            var neglected = thing.DefaultVariant.IfExists();
            var swapped = neglected.IfExists()?.SpecifiedGameObjects is [var only] ? only : null;
            return (swapped.IfExists() ?? neglected.IfExists()?.Owner.IfExists() ?? thing.Owner).Position;
        }
    }

    public SceneObject Subject => thing.Owner;

    public float ZoomMultiplier => thing.DefaultVariant.IfExists()?.selectionZoomMultiplier ?? 1;

    public IEnumerable<Choice> List()
    {
        // Id 0 is left out and the count is an exclusive bound: with a count of 4, ids 1 to 3 are
        // considered.
        for (var id = 1; id < thing.VariantsCount; id++)
        {
            if (thing.GetVariant(id) is not { } look || (look.IsExclusive && !withExclusives))
                continue;

            var owned = look.IsOwned || thing.OwnedTypes?.Contains(id) == true;
            var kind = new ChoiceKind(owned, look.IsExclusive, look.IsOriginal, look.IsEventReward, look.IsSeasonpassReward);
            if (kind.IsListed)
                yield return new(id, id, kind, found => look.GetSprite(thing, found), look.iconScale);
        }
    }

    public void Show(ObjectTypePopupItem card, ObjectTypePopup owner, Choice choice) =>
        card.SetAsMetaItem(owner, thing.GetVariant(choice.ItemIndex)!, choice);

    public void Preview(int index) =>
        thing.Run(thing.switchToType(index, clearMemory: 0, shouldBounce: true, withFading: false, selectedInObjectType: true));

    public void Buy(Choice choice, int cost, Action<bool> answer) => Backend.ChangeUserMetaGameTodoItem(
        WorldManager.MetaGameManager.GetItemByItemId(thing.ItemId)?.Id ?? thing.NumericItemId,
        choice.ItemIndex, cost, result => answer(result.IsDone));

    public void Keep(Choice choice, Action done)
    {
        // The flag is static, so it is shared by all variants, and it is set before the switch. A
        // task without automatic switching leaves it as it was.
        if (!task || thing.autoSwitchTypeFromTodo)
            HouseRoomObjectVariant.playFirstAnimation = task;
        thing.SetActiveVariant(choice.ItemIndex);
        done();
    }
}
