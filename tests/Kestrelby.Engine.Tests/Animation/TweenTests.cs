/*
 * Starts tweens on a bare scene object, moves the runtime's clock by hand and compares the object
 * with the value due at that moment. Count is the shared completion callback, so completions tells
 * whether a tween finished and how often.
 */
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly TestRuntime game = new();
    private readonly SceneObject box = new("Box");
    /// <summary>
    /// Starts at 0 for every test, since xUnit makes a new instance of the class for each one.
    /// </summary>
    private int completions;

    public void Dispose() => game.Dispose();

    [Fact]
    public void RunsLinearlyOnAnInactiveObjectAndLeavesOtherAxesFree()
    {
        box.SetActive(false);
        Tween.MoveX(box, 10, 1).OnComplete(Count);
        Tween.MoveY(box, 4, 0.5f);
        game.Pass(0.25);
        Assert.Equal(2.5f, box.Position.X, 0.001f);
        // MoveY takes half as long, so it is halfway to 4 when MoveX is a quarter of the way to
        // 10. Neither may overwrite the other's axis.
        Assert.Equal(2, box.Position.Y, 0.001f);
        game.Pass(0.75);
        Assert.Equal((new Vector3(10, 4, 0), 1), (box.Position, completions));
    }

    [Fact]
    public void ZeroDurationCompletesOnALaterFrame()
    {
        // The tween is started from inside a frame: the first step runs the callback, and even a
        // tween of no length has to wait for the second to complete.
        box.AddComponent<Starter>().CallAfter(0, () => Tween.Scale(box, 2, 0).OnComplete(Count));
        game.Step();
        Assert.Equal(0, completions);
        game.Step();
        Assert.Equal((new Vector3(2), 1), (box.LocalScale, completions));
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("object")]
    [InlineData("all")]
    [InlineData("destroyed")]
    public void CancellingDropsTheCompletionButFreesAWaiter(string how)
    {
        // This tween is aimed at a component, yet cancelling by the object must find it too. The
        // bystander sits on another object and may be stopped only by CancelAll.
        var tween = Tween.MoveX(box.AddComponent<Starter>(), 10, 1).OnComplete(Count);
        var bystander = Tween.MoveX(new SceneObject("Other"), 1, 1);
        game.Pass(0.5);
        Action cancel = how switch
        {
            "handle" => tween.Cancel,
            "object" => () => Tween.Cancel(box),
            "all" => Tween.CancelAll,
            _ => box.Destroy,
        };
        cancel();
        game.Pass(1);
        // Done without completed is how a cancelled tween reads; the box stays at 5, where half of
        // the move had taken it.
        Assert.Equal((0, true, false), (completions, tween.IsDone, tween.Completed));
        Assert.Equal(how != "all", bystander.Completed);
        Assert.Equal(5, box.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void OnePingPongIsThereAndBackFromWhereItStoodAfterTheDelay()
    {
        Tween.MoveX(box, 3, 0.5f).Relative().Delay(0.5f).PingPong(1).OnComplete(Count);
        game.Pass(0.25);
        // Moved during the delay, so the relative move must start from 1 and not from 0. It
        // reaches 4 at one second and is back at 1 half a second later, completing once for both
        // legs.
        box.Position = Vector3.UnitX;
        game.Pass(0.75);
        Assert.Equal(4, box.Position.X, 0.001f);
        game.Pass(0.5);
        Assert.Equal((1, 1), (box.Position.X, completions));
    }

    [Fact]
    public void TurnsPassAFullCircleWhileAnglesAreReachedTheShortWay()
    {
        var other = new SceneObject("Other") { LocalAngles = new Vector3(0, 0, 10) };
        Tween.Turn(box, Vector3.UnitZ, 900, 1);
        Tween.RotateZ(other, 330, 1);
        game.Pass(0.5);
        // Half of 900 degrees is 450, which reads as 90. The other goes from 10 down to 330 by way
        // of 0, a turn of 40, and is at 350 after half of it.
        Assert.Equal(90, box.LocalAngles.Z, 0.1f);
        Assert.Equal(350, other.LocalAngles.Z, 0.1f);
    }

    [Fact]
    public void FadesTheChildrenOfAnObjectWithNoPictureOfItsOwn()
    {
        var picture = new SceneObject("Child", box).AddComponent<SpriteRenderer>(it => it.Color = new Color(1, 0, 0));
        Tween.Alpha(box, 1, 1).From(0).Delay(1);
        // From takes effect at once, before any frame and in spite of the delay; otherwise the
        // picture would show at full strength until the fade began.
        Assert.Equal(new Color(1, 0, 0, 0), picture.Color);
        game.Pass(1.5);
        Assert.Equal(0.5f, picture.Alpha, 0.001f);
    }

    [Fact]
    public void AThrowEndsOnlyThatTween()
    {
        Tween.Value(box, 0, 1, 1, _ => throw new InvalidOperationException());
        Tween.After(box, 1, Count);
        game.Pass(1);
        // Exactly one error shows that the tween was dropped at its first throw and not called
        // again on later frames, while the one beside it still finished.
        Assert.Single(game.TakeErrors());
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        box.AddComponent<SpriteRenderer>();
        Tween.MoveX(box, 1, 0.1f).Eased(Ease.OutBack).PingPong();
        Tween.Alpha(box, 0, 0.1f).Eased(Curve.Linear).Loop();
        Tween.Turn(box, Vector3.UnitY, 360, 0.1f).Loop();
        Assert.Equal(0, game.BytesAllocatedWhileRunning());
    }

    private void Count() => completions++;

    private sealed class Starter : SceneComponent;
}
