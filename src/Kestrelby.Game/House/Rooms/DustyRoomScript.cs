/*
 * Keeps the sparkle off from creation until StopParticles is called; after the delay, both dust
 * emitters stop emitting and run faster while the sparkle, if there is one, plays.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Rooms;

/// <summary>The dust that hangs in a room until it is cleaned, and the sparkle after.</summary>
public sealed class DustyRoomScript : SceneComponent
{
    private const float SpeedUpSeconds = 1;
    private const float LargeDustSpeed = 5;
    private const float SmallDustSpeed = 2;

    [Authored] public required ParticleEmitter LargeDustParticles { get; init; }
    [Authored] public required ParticleEmitter SmallDustParticles { get; init; }
    [Authored] public ParticleEmitter? ShiningParticles { get; init; }

    protected override void OnCreated() => ShiningParticles.IfExists()?.Stop();

    public void StopParticles(float delay) => CallAfter(delay, () =>
    {
        // With the large dust already off there is nothing to clear, so a repeated call does not
        // start the sparkle again.
        if (!LargeDustParticles.Emitting)
            return;

        BlowAway(LargeDustParticles, LargeDustSpeed);
        BlowAway(SmallDustParticles, SmallDustSpeed);
        ShiningParticles.IfExists()?.Play();
    });

    private static void BlowAway(ParticleEmitter dust, float speed)
    {
        // The speed climbs from 1 over one second, to 5 for large dust and 2 for small, while
        // emission is already off.
        Tween.Value(dust, 1, speed, SpeedUpSeconds, value => dust.SimulationSpeed = value);
        dust.Emitting = false;
    }
}
