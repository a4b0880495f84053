/*
 * Offers a character's uniforms to the chooser and carries out what is picked there. List decides
 * which uniforms get a card, Preview puts one on for show, Buy takes the coins and Keep makes the
 * choice last. The task flag, fixed at construction, changes which uniforms are offered, how they
 * are numbered and whether Keep closes a task.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.World.Characters;
using Kestrelby.Game.World.Clothes;

namespace Kestrelby.Game.House.Chooser;

/// <summary>The uniforms of a character, for a task or for a change of mind.</summary>
internal sealed class UniformChoices(WorldCharacter character, bool task) : IChoices
{
    /// <summary>
    /// Read once at construction, so later previews do not change it.
    /// </summary>
    public int Initial { get; } = character.GetSelectedClothingItemIndex(ClothedBodyPartType.Body);

    public Vector3 Focus => character.Owner.Position;

    public SceneObject Subject => character.Owner;

    public float ZoomMultiplier => 1;

    public IEnumerable<Choice> List()
    {
        var metaItemsCount = 0;
        foreach (var index in Enumerable.Range(0, character.UniformsCount).Where(IsOnOffer))
        {
            var info = character.GetUniformInfo(index)!;
            var kind = new ChoiceKind(
                character.IsUniformOwned(index, false), info.isExclusive, false, info.isEventReward, info.isPassReward);
            // The counter rises only for uniforms that are listed. If 0, 2 and 5 pass during a
            // task, they are numbered 1, 2 and 3; outside a task the number is 0.
            if (kind.IsListed && !(kind.IsLocked && kind.IsExclusive))
                yield return new(index, task ? ++metaItemsCount : 0, kind, found => character.GetUniformIcon(index, found));
        }
    }

    public void Show(ObjectTypePopupItem card, ObjectTypePopup owner, Choice choice) =>
        card.SetAsClothesItem(owner, character, choice);

    public void Preview(int index) => character.SetUniform(index, true, null);

    public void Buy(Choice choice, int cost, Action<bool> answer)
    {
        // A free choice is answered as paid without asking the server.
        if (cost > 0)
            Backend.AddCoins(-cost, (paid, _) => answer(paid));
        else
            answer(true);
    }

    public void Keep(Choice choice, Action done)
    {
        if (task)
            HouseHandler.instance.SetCharacterTaskDone(character.Owner.Name);
        // Ownership and saving wait until the uniform is on, and done is called after both.
        character.SetUniform(choice.ItemIndex, _ =>
        {
            character.SetUniformAsOwned(choice.ItemIndex);
            ClothesHandler.Save();
            done();
        });
    }

    /// <summary>
    /// A task's uniform is offered during the task, and outside it once the clothes task is done.
    /// Other options are offered only outside a task.
    /// </summary>
    private bool IsOnOffer(int index) =>
        character.IsUniformAnOption(index) && (character.IsUniformATaskOption(index) ? task || character.ClothesTaskDone : !task);
}
