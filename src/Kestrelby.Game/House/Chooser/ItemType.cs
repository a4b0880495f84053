namespace Kestrelby.Game.House.Chooser;

/// <summary>Whether a card of the chooser offers a character's uniform or a room object's look.</summary>
public enum ItemType
{
    Clothes = 0,
    MetaItem = 1,
}
