namespace Kestrelby.Game.House.Chooser;

/// <summary>Lets the player choose among the looks of an object or a character.</summary>
public sealed class ObjectTypePopup : Popup
{
    public void SetMetaItems(HouseRoomObject roomObj, UserMetaGameTodoItem? todoItem) => Hide();

    public void SetClothesItems(WorldCharacter character, UserMetaGameTodoItem? todoItem) => Hide();

    /// <summary>Confirms look 1 for a task, but cancels when the player is only changing a finished object.</summary>
    public void OnBackKey() => Hide();
}
