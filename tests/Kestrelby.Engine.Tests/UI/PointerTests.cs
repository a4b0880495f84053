/*
 * Checks which object the pointer reaches and which events it hears. PointerDiary sits on the
 * button and writes down each event, and Heard joins its entries so that a test can compare the
 * whole history. Other tests ask HitAt or UiProbe what lies at a point, and compare that with the
 * colour drawn there. Entries are never cleared, so each expected string repeats the earlier ones.
 */
using Kestrelby.Engine.Input;

namespace Kestrelby.Engine.Tests.UI;

public sealed class PointerTests : UiBench
{
    /// <summary>
    /// The face covers the button and is what gets hit, but it has no handlers, so events must
    /// climb to its parent. The outer group lets tests lock or fade the whole.
    /// </summary>
    private const string Button = """
        - name: Group
          rect: { anchor: stretch }
          UiGroup: {}
          children:
          - name: Button
            rect: { size: 200 }
            UiButton: { onClick: PointerDiary.Clicked }
            PointerDiary: {}
            children: [{ name: Face, rect: { anchor: stretch }, UiImage: {} }]
        """;

    private static string Heard => string.Join(' ', Find<PointerDiary>("Button").Entries);

    [Fact]
    public void EventsComeInOrderToTheNearestHandlerAboveWhatWasHit()
    {
        Show(Button);
        Tap(0, 0);
        Assert.True(Pointer.IsOverUi);
        MoveTo(300, 0);
        Assert.Equal("enter down up click exit", Heard);
        Assert.False(Pointer.IsOverUi);
    }

    [Fact]
    public void TheReleaseGoesToWhatWasPressedButClicksOnlyOnItAndWithFocus()
    {
        Show(Button);
        PressAt(0, 0);
        // Leaving while pressed gives an exit, yet the release still comes to the button as an up
        // without a click. Losing focus ends the second press in the same way, though the pointer
        // is on the button.
        MoveTo(300, 0);
        Release();
        PressAt(0, 0);
        Game.Runtime.Input.LoseFocus();
        Game.Step();
        Assert.Equal("enter down exit up enter down up", Heard);
    }

    [Fact]
    public void AButtonShownOrUnlockedUnderARestingPointerIsEntered()
    {
        Show(Button);
        Find("Button").SetActive(false);
        MoveTo(0, 0);
        Find("Button").SetActive(true);
        // The pointer doesn't move again, so the enter has to come from frames alone.
        Game.Step(3);
        Assert.Equal("enter", Heard);

        Find<UiGroup>("Group").Interactable = false;
        // Under a locked group the button still hears down and up, but no click. Unlocking it
        // brings a new enter, with no exit in between.
        Tap(0, 0);
        Find<UiGroup>("Group").Interactable = true;
        Game.Step(3);
        Assert.Equal("enter down up enter", Heard);

        Find("Button").SetActive(false);
        // Off and on again within one frame still counts as a new arrival and gives another enter.
        Find("Button").SetActive(true);
        Game.Step(3);
        Assert.Equal("enter down up enter enter", Heard);
    }

    [Fact]
    public void AGroupBlocksWhenTransparentOrLockedButNotWhenToldNotTo()
    {
        Show(Button);
        var group = Find<UiGroup>("Group");
        (group.Alpha, group.Interactable) = (0, false);
        Assert.Equal("Face", HitAt(0, 0));
        group.BlocksPointer = false;
        Assert.Null(HitAt(0, 0));
    }

    [Fact]
    public void AListenerThatThrowsOrDestroysItsButtonDoesNotStopThePointer()
    {
        Show(Button);
        var button = Find<UiButton>("Button");
        button.OnClick.Add(() => throw new InvalidOperationException());
        Tap(0, 0);
        // The listener's exception is logged rather than thrown out of the tap. Taking it here
        // also empties the error list.
        Assert.Single(Game.TakeErrors());

        PressAt(0, 0);
        // The button goes while it is held, so the release has no living target.
        button.Owner.Destroy();
        Release();
        Assert.False(Pointer.IsOverUi);
    }

    [Fact]
    public void WhatIsDrawnInFrontIsHitFirst()
    {
        // Raised is listed first but sorts above the rest by its order of 1. The mask cuts Front
        // from 300 to 200 on each side, so (250, 0) falls through to Back. Flat comes last, but at
        // scale 0 it has no area to hit.
        Show("""
            - name: Raised
              rect: { x: 100, size: 100 }
              Canvas: { overrideSorting: true, sortingOrder: 1 }
              UiImage: { color: "#FF0000" }
            - { name: Back, rect: { size: 800 }, UiImage: { color: "#00FF00" } }
            - name: Window
              rect: { size: 400 }
              UiMask: {}
              children: [{ name: Front, rect: { size: 600 }, UiImage: { color: "#0000FF" } }]
            - { name: Flat, rect: { size: 800 }, scale: 0, UiImage: {} }
            """);
        Assert.Equal(("Raised", "Front", "Back"), (HitAt(100, 0), HitAt(0, 0), HitAt(250, 0)));
        Assert.Equal(("FF0000", "0000FF", "00FF00"), (ColorAt(100, 0), ColorAt(0, 0), ColorAt(250, 0)));

        Find<Canvas>("Raised").ReceivesPointer = false;
        Assert.Equal("Front", HitAt(100, 0));
    }

    [Fact]
    public void TheProbeListsOnlyWhatCanBeReadAndPressed()
    {
        // Half is wider than Cover and can still be pressed near its edge, while Covered lies
        // wholly beneath. Away starts at 850, beyond the screen's edge at 540, and Cut hangs below
        // its mask. Locked can't be pressed and Faded can't be seen.
        Show("""
            - { name: Half, rect: { size: 200 }, UiButton: {}, UiText: { text: <b>Go</b> on } }
            - { name: Covered, rect: { size: 50 }, UiButton: {} }
            - { name: Cover, rect: { size: 100 }, UiImage: {} }
            - { name: Locked, rect: { y: 300 }, UiButton: { interactable: false } }
            - { name: Faded, rect: { y: 500 }, UiGroup: { alpha: 0 }, UiText: { text: Hi } }
            - { name: Away, rect: { x: 900 }, UiButton: {}, UiText: { text: Hi } }
            - { name: Window, rect: { y: -300 }, UiMask: {}, children: [{ name: Cut, rect: { y: -200 }, UiText: { text: Hi } }] }
            """);
        Assert.Equal(["Go on"], UiProbe.Texts().Select(text => text.Text));
        var target = Assert.Single(UiProbe.Targets());
        // The reported point must really hit the button, so it can't simply be the centre, which
        // Cover hides.
        Assert.Equal(("Half", "Go on", "Half"), (target.Object.Name, target.Text, UiProbe.At(target.Point)?.Name));
    }
}

/// <summary>
/// Notes pointer events in the order they arrive. Enter, exit, down and up come through the two
/// interfaces, but Clicked is called by the button's onClick, which names it in the scene text.
/// </summary>
public sealed class PointerDiary : SceneComponent, IPointerHover, IPointerPress
{
    public List<string> Entries { get; } = [];

    public void OnPointerEnter(PointerEvent pointer) => Entries.Add("enter");

    public void OnPointerExit(PointerEvent pointer) => Entries.Add("exit");

    public void OnPointerDown(PointerEvent pointer) => Entries.Add("down");

    public void OnPointerUp(PointerEvent pointer) => Entries.Add("up");

    public void Clicked() => Entries.Add("click");
}
