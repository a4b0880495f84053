/*
 * Decides what a tap or a hold on the object sets off. Click checks the room, the popups, the
 * running task chain and the story item in turn, then starts a visit and may show a line that fits
 * the object's present state. LongClick opens the item chooser and makes the same visit. Visit
 * runs the object's idle chain if it has one that is allowed, and a plain walk if not.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Bubbles;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Objects;

// Taps and holds, and what the host says about the object.
public sealed partial class HouseRoomObject
{
    private const string DummyLinesCategory = "DummyHouseRoomObjects";
    private const float BubbleSeconds = 7;

    /// <summary>
    /// When clear, the object's idle chain is held back while the neglected look is selected, and a
    /// tap leads to a plain walk.
    /// </summary>
    [Authored] public bool allowIdleChainOnDefault { get; init; } = true;

    /// <summary>What is said about a dummy object: a term, plain text, or with <see cref="isI2Category"/> a category.</summary>
    [Authored] public string specificI2Text { get; set; } = "";

    [Authored] public bool isI2Category { get; init; }

    public static string GetI2Term(string term) => Terms.Find(term) ?? "";

    public static List<string> Geti2Category(string category) => Terms.InCategory(category);

    /// <summary>
    /// An object that belongs to no room can be clicked.
    /// </summary>
    public bool IsClickable() => !ParentHouseRoom.Exists() || ParentHouseRoom.IsClickable;

    /// <summary>Answers true when the walk or idle chain has ended, false when refused, and not at all under a popup.</summary>
    public void Click(SceneObject? go, Action<bool>? callback, bool showBubble)
    {
        if (!IsClickable())
        {
            callback?.Invoke(false);
            return;
        }

        // A missing UIManager fails the pattern too, and so ends the click here.
        if (WorldManager.UIManager is not { OpenedPopupsCount: <= 0, IsPopupManagerInProgress: false })
            return;

        CheckAndStopOtherTasks(free =>
        {
            // A dummy has no story item to look up, so it passes without one.
            if (!free || !(dummyObject || WorldManager.MetaGameManager.ItemExists(ItemId)))
            {
                callback?.Invoke(false);
                return;
            }

            var line = dummyObject ? DrawDummyLine() : DrawStoryLine();
            Visit(go, () => callback?.Invoke(true));
            if (showBubble && line.Length > 0)
                CreateBubble(line);
        });
    }

    public void LongClick(SceneObject? go)
    {
        // With enterType the look is fixed by selectType, so there is no choice to offer.
        if (!IsClickable() || !WorldManager.MetaGameManager.ItemExists(ItemId) || enterType)
            return;

        WorldManager.UIManager.ShowItemSelectionPopup(this, null);
        Visit(go, null);
    }

    /// <summary>Ends another object's idle chain, and answers whether the host is free.</summary>
    public void CheckAndStopOtherTasks(Action<bool> callback)
    {
        // With no chain running the answer is true at once. An idle chain is ended first, with
        // true to follow from its callback, unless this object's own chain is running. That case,
        // and a running chain that is not idle, answer false.
        var running = WorldTamsaTaskChain.activeTaskChain;
        if (!WorldTamsaTaskChain.IsRunningTaskchain() || !running.Exists())
            callback(true);
        else if (running.IsIdleChain && GetComponent<WorldTamsaTaskChain>() is not { IsRunning: true })
            running.TerminateChain(() => callback(true));
        else
            callback(false);
    }

    /// <summary>
    /// The speaker is chosen as for the walk, so the bubble appears over the main character or,
    /// while that one loads, over the host.
    /// </summary>
    public void CreateBubble(string text) => WorldSpeechBubble.Say(text, Walker().Owner, BubbleSeconds);

    private void Visit(SceneObject? go, Action? ended)
    {
        // The chain needs a WorldTamsa, so a main character of another kind gives way to the
        // present host.
        if (GetComponent<WorldTamsaTaskChain>() is { IdleTasks.Count: > 0 } chain
            && (allowIdleChainOnDefault || SelectedType != Type.Default))
            chain.Execute(Walker() as WorldTamsa ?? HouseHandler.instance.worldTamsa, ended, null, PreOrPostTask.Idle);
        else
            WalkToThisObject(ended, go);
    }

    private string DrawDummyLine()
    {
        // A text that is no known term comes back empty from GetI2Term and is then shown as it
        // stands, which is how the one field can hold either.
        if (specificI2Text.Length > 0 && !isI2Category)
            return GetI2Term(specificI2Text) is { Length: > 0 } translated ? translated : specificI2Text;

        // A category's last term is never drawn, unless it is the only one.
        var terms = Geti2Category(specificI2Text.Length > 0 ? specificI2Text : DummyLinesCategory);
        // An empty category gives an empty line, for which Click shows no bubble.
        return terms.Count > 0 ? GetI2Term(terms[Chance.Range(0, terms.Count - 1)]) : "";
    }

    private string DrawStoryLine()
    {
        var story = WorldManager.MetaGameManager;
        var restored = SelectedType != Type.Default;
        // Any look but the neglected one counts as restored. A null list and an empty one both
        // lead to the shared default text.
        if ((restored ? story.GetItemPostTexts(ItemId) : story.GetItemPreTexts(ItemId)) is { Count: > 0 } lines)
            return Chance.Pick(lines);
        return restored ? story.GetDefaultItemPostText() : story.GetDefaultItemPreText();
    }
}
