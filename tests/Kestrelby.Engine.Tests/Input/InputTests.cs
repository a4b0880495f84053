/*
 * Feeds raw pointer and key events into the runtime's input and checks what `Pointer` and
 * `Keyboard` report frame by frame. Events queue up between frames, and each `Step` turns them
 * into the state that game code sees. A test therefore sends its events first, steps, and reads
 * the static state before stepping again.
 */
using Kestrelby.Engine.Input;

namespace Kestrelby.Engine.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void ASwipeShorterThanAFrameIsSpreadOverPressMoveAndRelease()
    {
        using var game = new TestRuntime();
        var input = game.Runtime.Input;
        input.Move(new(10, 10));
        input.Press();
        input.Move(new(50, 10));
        input.Release();
        input.Move(new(90, 10));

        // The query is lazy: the four steps run when `ToList` is called in the assertion, after
        // all five events are in.
        var frames = Enumerable.Range(0, 4).Select(_ =>
        {
            game.Step();
            return (Pointer.Position.X, Pointer.Movement.X, Pointer.WentDown, Pointer.IsHeld, Pointer.WentUp);
        });

        // Press and release never share a frame: down at 10, the move to 50, then up at 50. The
        // move to 90 came after the release, so it waits for the fourth frame.
        Assert.Equal(
            [
                (10, 0, true, true, false), (50, 40, false, true, false),
                (50, 0, false, false, true), (90, 40, false, false, false),
            ],
            frames.ToList());
    }

    [Theory]
    [InlineData(Key.Escape, false, true)]
    [InlineData(Key.W, false, false)]
    [InlineData(Key.W, true, true)]
    public void OnlyEscapeReachesTheGameOutsideDeveloperMode(Key key, bool developer, bool reaches)
    {
        using var game = new TestRuntime(options => options with { DeveloperMode = developer });
        game.Runtime.Input.KeyDown(key);
        game.Runtime.Input.KeyUp(key);

        game.Step();
        Assert.Equal(reaches, Keyboard.WentDown(key));
        // Down and up arrived together, so the release shows one frame after the press.
        game.Step();
        Assert.Equal((false, reaches), (Keyboard.WentDown(key), Keyboard.WentUp(key)));
    }

    [Fact]
    public void ARepeatingKeyGoesDownOnceAndLosingFocusLetsGoOfEverything()
    {
        using var game = new TestRuntime();
        game.Runtime.Input.KeyDown(Key.Escape);
        game.Runtime.Input.Press();
        game.Step(2);
        // The key is still held from the first press, so this second down must not count as a new
        // one.
        game.Runtime.Input.KeyDown(Key.Escape);
        game.Step();
        Assert.False(Keyboard.BackPressed);

        game.Runtime.Input.LoseFocus();
        game.Step();
        Assert.Equal((true, false), (Pointer.WentUp, Keyboard.IsHeld(Key.Escape)));
    }
}
