using System.Runtime.InteropServices;

namespace Kestrelby.Engine.Particles;

/// <summary>Emits and draws particles. Playing, stopping and being alive take in the emitters below it too.</summary>
public sealed class ParticleEmitter : Renderer, IColored
{
    private const float PrewarmStepSeconds = 0.05f;

    private readonly List<Particle> particles = [];
    private EmissionClock? clock;
    private bool hasPlayed;

    [Authored] public required ParticleRecipe Recipe { get; set; }
    [Authored] public bool PlayOnEnable { get; set; } = true;
    [Authored] public bool DestroyWhenDone { get; set; }

    /// <summary>While off, time passes and live particles go on, but none are born.</summary>
    [Authored] public bool Emitting { get; set; } = true;

    [Authored] public float SimulationSpeed { get; set; } = 1;

    /// <summary>Tints the particles born from now on.</summary>
    [Authored] public Color StartColor { get; set; } = Color.White;

    /// <summary>Tints all particles, the live ones too.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Where, by its world position, a particle is not drawn; it lives on unseen, and shows again once past.</summary>
    public Func<Vector3, bool>? HiddenAt { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public bool IsPlaying => clock is { IsOver: false };

    /// <summary>Whether particles are still to be seen, or still to come.</summary>
    public bool IsAlive => IsAliveAt(Owner);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Start();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        particles.Clear();
        clock = null;
    }

    protected override void OnAfterFrame()
    {
        if (!hasPlayed && IsPlaying && Recipe.Prewarm)
        {
            for (var time = 0f; time < Recipe.Life.Most; time += PrewarmStepSeconds)
                Simulate(PrewarmStepSeconds);
        }

        hasPlayed |= IsPlaying;
        Simulate(Time.Delta * SimulationSpeed);
        if (DestroyWhenDone && hasPlayed && !IsAlive)
            Owner.Destroy();
    }

    /// <summary>Starts a round, unless one is under way.</summary>
    public void Play() => GetComponentsInChildren<ParticleEmitter>().ForEach(static emitter => emitter.Start());

    /// <summary>Ends the emission, and leaves the live particles to their fate.</summary>
    public void Stop() => GetComponentsInChildren<ParticleEmitter>().ForEach(static emitter => emitter.clock = null);

    public void Clear() => GetComponentsInChildren<ParticleEmitter>().ForEach(static emitter => emitter.particles.Clear());

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < Recipe.Most; i++)
        {
            var particle = Recipe.Spawn(Runtime.Current.ParticleRandom);
            particle.Color *= StartColor;
            (particle.Birthplace, particle.BirthScale) = (Owner.Position, Math.Abs(Owner.WorldScale.X));
            if (particle.Life > 0)
                particles.Add(particle);
        }
    }

    public Vector3 WorldPositionOf(in Particle particle) => Vector3.Transform(particle.Position.WithZ(0), SpaceOf(particle));

    /// <summary>Under a canvas it is the canvas that draws it, in its turn among the widgets.</summary>
    protected internal override bool IsSeenBy(Camera camera) => base.IsSeenBy(camera) && !GetComponentInParent<Canvas>().Exists();

    protected internal override void Draw(Painter painter) => Draw(painter, alpha: 1);

    private static bool IsAliveAt(SceneObject subject)
    {
        foreach (var component in subject.ComponentList)
        {
            if (component is ParticleEmitter emitter && (emitter.IsPlaying || emitter.particles.Count > 0))
                return true;
        }

        return subject.ChildList.Exists(IsAliveAt);
    }

    internal void Draw(Painter painter, float alpha)
    {
        var tint = Color.WithAlpha(Alpha * alpha);
        foreach (ref readonly var particle in Particles)
        {
            var color = Recipe.ColorOf(particle) * tint;
            if (color.A <= 0 || HiddenAt?.Invoke(WorldPositionOf(particle)) == true
                || !painter.Place(Recipe.PlacementOf(particle) * SpaceOf(particle)))
                continue;

            if (particle.Sprite is { } sprite)
                painter.Draw(sprite, Rect.Around(Vector2.Zero, sprite.Size / sprite.Size.X), color, Material);
            else
                painter.FillCircle(Vector2.Zero, 0.5f, color, Material);
        }
    }

    private Matrix4x4 SpaceOf(in Particle particle) => Recipe.InWorldSpace
        ? Matrix4x4.CreateScale(particle.BirthScale) * Matrix4x4.CreateTranslation(particle.Birthplace)
        : Owner.LocalToWorld;

    private void Start()
    {
        if (Owner.ActiveInHierarchy && !IsPlaying)
            (clock, hasPlayed) = (new EmissionClock(Recipe), false);
    }

    private void Simulate(float seconds)
    {
        var live = Particles;
        var kept = 0;
        for (var i = 0; i < live.Length; i++)
        {
            if (Recipe.Move(ref live[i], seconds))
                live[kept++] = live[i];
        }

        CollectionsMarshal.SetCount(particles, kept);
        var due = clock?.Advance(seconds) ?? 0;
        if (Emitting)
            Emit(due);
    }
}
