/*
 * Plays particle emitters in a test runtime and checks how many particles live, where they stand,
 * when the emitter goes away, and what is drawn. All tests but the canvas one go through Start,
 * which wraps the given fields in a template and hands back the game for the test to dispose. Game
 * time moves on when a test calls Pass or Step, so the counts can be exact.
 */
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Particles;

public sealed class ParticleTests
{
    /// <summary>
    /// A life of 5 outlasts the 1.05 seconds, so the living are all that were emitted. Rate 10 for
    /// 0.55 seconds gives 5.5, cut to 5; the loop of 0.4 seconds bursts at 0, 0.4 and 0.8, giving 3
    /// × 2 = 6.
    /// </summary>
    [Theory]
    [InlineData("burst: 7", 7)]
    [InlineData("rate: 10", 10)]
    [InlineData("rate: 10, seconds: 0.55", 5)]
    [InlineData("rate: 10, delay: 0.5", 5)]
    [InlineData("burst: 2, seconds: 0.4, loop: true", 6)]
    [InlineData("rate: 1000, most: 20", 20)]
    public void EmitsAsItsRecipeSays(string recipe, int expected)
    {
        using var game = Start($"recipe: {{ life: 5, {recipe} }}", out var emitter);
        game.Pass(1.05);
        Assert.Equal(expected, emitter.Particles.Length);
    }

    [Fact]
    public void DestroysItselfOnlyAfterPlayingAndAfterItsLastParticle()
    {
        using var game = Start("recipe: { rate: 20, life: 1 }, playOnEnable: false, destroyWhenDone: true", out var emitter);
        // Nothing has played yet, so an empty emitter must survive this second.
        game.Pass(1);
        emitter.Play();
        game.Pass(1);
        emitter.Stop();
        // At double speed 0.4 seconds age the youngest particle by 0.8 of its life of 1; the next
        // 0.2 bring that to 1.2 and end it.
        emitter.SimulationSpeed = 2;
        game.Pass(0.4);
        Assert.True(emitter.Exists() && emitter.IsAlive);
        game.Pass(0.2);
        Assert.False(emitter.Exists());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void ParticlesInWorldSpaceStayBehind(bool inWorld, float expectedX)
    {
        using var game = Start($"recipe: {{ burst: 1, inWorldSpace: {inWorld} }}", out var emitter);
        game.Step();
        emitter.Owner.Position = new Vector3(5, 0, 0);
        game.Step();
        Assert.Equal(expectedX, emitter.WorldPositionOf(emitter.Particles[0]).X);
    }

    [Fact]
    public void ASteadyStreamAllocatesNothingAndLeavesChanceAlone()
    {
        float undisturbed;
        // A fresh runtime restarts the sequence, so this is the value the second runtime must
        // still give first if its emitter drew nothing from Chance.
        using (new TestRuntime())
            undisturbed = Chance.Range(0f, 1f);

        using var game = Start("recipe: { rate: 60, life: 0.5, speed: [1, 2], prewarm: true }", out _);
        Assert.Equal(0, game.BytesAllocatedWhileRunning());
        Assert.Equal(undisturbed, Chance.Range(0f, 1f));
    }

    [Fact]
    public void ACanvasDrawsParticlesOnceInSiblingOrderAndFadesThem()
    {
        using var game = new TestRuntime(("scenes/Show.yaml", """
            - { name: Camera, position: [0, 0, -20], Camera: { background: "#000000" } }
            - name: Canvas
              Canvas: {}
              children:
                - { name: Dot, rect: {}, UiGroup: { alpha: 0.5 }, ParticleEmitter: { recipe: { burst: 1, size: 600 } } }
                - { name: Cover, rect: { x: 200, size: 200 }, UiImage: { color: "#FF0000" } }
            """));
        game.Load("Show");
        game.Step();
        var picture = game.Runtime.Screenshot(108, 192);
        // Column 34 lies under the dot alone, 74 also under the later sibling, 10 under neither.
        // Half alpha over black gives 0.5; drawing twice would give 0.75.
        Assert.Equal(0.5f, picture[34, 96].G, 0.02f);
        Assert.Equal(new Color(1, 0, 0), picture[74, 96]);
        Assert.Equal(Color.Black, picture[10, 96]);
    }

    private static TestRuntime Start(string fields, out ParticleEmitter emitter)
    {
        var game = new TestRuntime(("templates/effect.yaml", $"ParticleEmitter: {{ {fields} }}"));
        emitter = Template.BuiltIn("effect").Instantiate<ParticleEmitter>();
        return game;
    }
}
