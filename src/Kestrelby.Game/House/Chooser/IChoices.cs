using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Chooser;

/// <summary>One look or uniform on offer. <c>MetaItemIndex</c> is the number by which the server knows it.</summary>
public sealed record Choice(
    int ItemIndex, int MetaItemIndex, ChoiceKind Kind, Action<Action<Sprite?>> GetIcon, float IconScale = 1);

/// <summary>What the chooser chooses among: the looks of an object, or the uniforms of a character.</summary>
internal interface IChoices
{
    /// <summary>The index that was shown when the chooser opened.</summary>
    int Initial { get; }

    Vector3 Focus { get; }

    /// <summary>What is being dressed or changed, which nothing may stand in front of while the chooser shows it.</summary>
    SceneObject Subject { get; }

    float ZoomMultiplier { get; }

    IEnumerable<Choice> List();

    /// <summary>Sets a card up as the look or the uniform that <paramref name="choice"/> offers.</summary>
    void Show(ObjectTypePopupItem card, ObjectTypePopup owner, Choice choice);

    void Preview(int index);

    /// <summary>Pays for a choice outside a task, and answers whether the server agreed.</summary>
    void Buy(Choice choice, int cost, Action<bool> answer);

    /// <summary>Makes a choice that has been paid for the lasting one.</summary>
    void Keep(Choice choice, Action done);
}
