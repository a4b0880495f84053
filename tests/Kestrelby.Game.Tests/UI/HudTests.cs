/*
 * Checks how HUD elements hide, return and close ranks, and how canvases are restacked. WithHud
 * builds a row of three elements under one root and hands them to the test's script with the
 * driver and the HUD. Animated changes need game time before their result can be read, so the
 * scripts wait or await the callback. CanvasOrder is tested on bare layers.
 */
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Tests.UI;

public sealed class HudTests
{
    [Fact]
    public void HistoryBringsBackEarlierLooks() => WithHud((game, hud, items) =>
    {
        // The state change is recorded, so hiding the first element is a look of its own in the
        // history, apart from the next one.
        items[0].SetVisible(false, showAnim: true, triggerStateChange: true, triggerGroupUpdate: false);
        game.Wait(1);
        game.Await<bool>(done => hud.SetVisibleExcept(false, true, triggerStateChange: true, () => done(true), items[2]));
        Assert.Equal([false, false, true], items.Select(item => item.Visible));

        hud.ResetToPreviousState(showAnim: true);
        game.Wait(1);
        // One step back undoes only the hiding of the others: the second element returns, while
        // the first was hidden before that and stays so.
        Assert.Equal([false, true, true], items.Select(item => item.Visible));

        hud.ResetToInitState(showAnim: false);
        game.Step(3);
        Assert.Equal([new(0, 0), new(100, 0), new(200, 0)], items.Select(item => item.RectTransform.AnchoredPosition));
    });

    [Fact]
    public void AGroupClosesTheGap() => WithHud((game, _, items) =>
    {
        game.Await<bool>(done => items[0].SetVisible(false, true, false, triggerGroupUpdate: true, () => done(true)));
        // The hidden element moves up by its offset of 300, and the two after it each move one
        // place of 100 to the left.
        Assert.Equal([new(0, 300), new(0, 0), new(100, 0)], items.Select(item => item.RectTransform.AnchoredPosition));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLaterOfTwoWishesWins(bool visible) => WithHud((game, _, items) =>
    {
        var reports = 0;
        items[2].SetVisible(!visible, showAnim: true, false, triggerGroupUpdate: true, () => reports++);
        // The second wish comes while the first is still animated. The old animation must not move
        // the element afterwards, yet its callback must still be called, which makes two reports.
        items[2].SetVisible(visible, showAnim: false, false, triggerGroupUpdate: false, () => reports++);
        game.Wait(2);
        Assert.Equal((visible, visible ? 0 : 300, 2), (items[2].Visible, items[2].RectTransform.AnchoredPosition.Y, reports));
    });

    [Fact]
    public void CanvasesAreRestackedAndPutBack() => TestGame.Play(
        _ =>
        {
            UICanvas[] layers = [Layer(0), Layer(1), Layer(2)];
            var order = new CanvasOrder(layers, historySize: 6);
            // Moving a layer shifts those in between: layer 1 goes to 2, and layer 2 drops to 1.
            order.MoveTo(layers[1], 2);
            Assert.Equal([0, 2, 1], layers.Select(layer => layer.Order));
            order.MoveTo(layers[1], 1);
            Assert.Equal([0, 1, 2], layers.Select(layer => layer.Order));
            order.MoveToBack(layers[2]);
            Assert.Equal([1, 2, 0], layers.Select(layer => layer.Order));

            // Three moves were made, and each step back undoes one. Two steps lead from [1, 2, 0]
            // over [0, 1, 2] to [0, 2, 1].
            order.ResetToPrevious();
            order.ResetToPrevious();
            Assert.Equal([0, 2, 1], layers.Select(layer => layer.Order));
            order.ResetToPrevious();
            // Only one move was left to undo, so this further step finds no earlier order and must
            // leave the first one standing.
            order.ResetToPrevious();
            Assert.Equal([0, 1, 2], layers.Select(layer => layer.Order));
        },
        TestGame.NoScene);

    /// <summary>
    /// The sorting order is set while the Canvas is added, so it is there before the UICanvas joins
    /// the same object.
    /// </summary>
    private static UICanvas Layer(int order) =>
        new SceneObject("Layer").AddComponent<Canvas>(canvas => canvas.SortingOrder = order).Owner.AddComponent<UICanvas>();

    private static void WithHud(Action<Driver, HUD, HUDElement[]> script) => TestGame.Play(
        game =>
        {
            var root = Layer(0).Owner;
            var items = Enumerable.Range(0, 3).Select(place =>
            {
                var item = new SceneObject("Item", root);
                item.AddComponent<UiRect>().AnchoredPosition = new(place * 100, 0);
                return item.AddComponent<HUDElement>(element => element.HiddenPosOffset = new(0, 300, 0));
            }).ToArray();
            // The group and the HUD are added last, when the elements already hang under the root
            // in their starting places.
            root.AddComponent<HUDElementsGroup>();
            script(game, root.AddComponent<HUD>(), items);
        },
        TestGame.NoScene);
}
