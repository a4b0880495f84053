namespace Kestrelby.Engine.Particles;

public enum EmitterShape
{
    /// <summary>Anywhere inside the ellipse.</summary>
    Disc,

    /// <summary>On the edge of the ellipse.</summary>
    Ring,
    Box,
}

/// <summary>How particles are born, move and look. Lengths are in the emitter's units, angles in degrees, and 90 is up.</summary>
[Authored]
public sealed class ParticleRecipe : IAsset<ParticleRecipe>, IAuthoredValue<ParticleRecipe>
{
    private const float SwayRadiansPerSecond = 2.5f;

    public static AssetKind Kind { get; } = new("particles", ".yaml");

    /// <summary>Each particle takes one of these; with none it is a dot.</summary>
    public Sprite[] Sprite { get; init; } = [];

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Color { get; init; } = [Values.Color.White];

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>The length of a round. Without it a rate goes on until stopped.</summary>
    public float? Seconds { get; init; }

    public bool Loop { get; init; }
    public float Delay { get; init; }

    /// <summary>Starts as if it had been running for a lifetime already.</summary>
    public bool Prewarm { get; init; }

    public int Most { get; init; } = 300;

    /// <summary>Leaves particles behind when the emitter moves.</summary>
    public bool InWorldSpace { get; init; }

    public EmitterShape Shape { get; init; }
    public Vector2 Area { get; init; }

    /// <summary>Without one, particles fly away from the middle.</summary>
    public Spread? Direction { get; init; }

    public Spread Life { get; init; } = 1;
    public Spread Speed { get; init; }

    /// <summary>The width.</summary>
    public Spread Size { get; init; } = 1;

    public Spread Angle { get; init; }
    public Spread Spin { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed dies away: 3 takes 95 % of it in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The top speed of a drift from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>Flips a second, as of falling paper.</summary>
    public float Tumble { get; init; }

    public Curve SizeOverLife { get; init; } = Curve.Constant(1);
    public Curve SpinOverLife { get; init; } = Curve.Constant(1);
    public Curve AlphaOverLife { get; init; } = new((0.6f, 1), (1, 0));

    /// <summary>Tints spread evenly over the life.</summary>
    public Color[] ColorOverLife { get; init; } = [];

    public static ParticleRecipe Load(AssetFile file) => Read(file.Parse(), ContentReader.Plain);

    public static ParticleRecipe Read(ContentNode node, ContentReader reader)
    {
        var recipe = reader.ReadFields<ParticleRecipe>(node);
        return recipe is { Loop: true, Seconds: not > 0 } ? throw node.Error("a loop needs 'seconds'") : recipe;
    }

    internal Particle Spawn(Random random)
    {
        var outward = Heading(random.NextSingle() * 360);
        var position = Area / 2 * Shape switch
        {
            EmitterShape.Ring => outward,
            EmitterShape.Disc => outward * MathF.Sqrt(random.NextSingle()),
            _ => new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One,
        };
        return new Particle
        {
            Position = position,
            Velocity = (Direction is { } direction ? Heading(direction.Draw(random)) : outward) * Speed.Draw(random),
            Sprite = Sprite.Length > 0 ? Sprite[random.Next(Sprite.Length)] : null,
            Color = Color.Length > 0 ? Color[random.Next(Color.Length)] : Values.Color.White,
            Life = Life.Draw(random),
            Size = Size.Draw(random),
            Angle = Angle.Draw(random),
            Spin = Spin.Draw(random),
            Phase = random.NextSingle() * MathF.Tau,
        };
    }

    /// <summary>False when its life is over.</summary>
    internal bool Move(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        if (particle.Age >= particle.Life)
            return false;

        particle.Velocity = particle.Velocity * MathF.Exp(-Drag * seconds) - Vector2.UnitY * (Gravity * seconds);
        var sway = Vector2.UnitX * (Sway * MathF.Sin(particle.Phase + particle.Age * SwayRadiansPerSecond));
        particle.Position += (particle.Velocity + sway) * seconds;
        particle.Angle += particle.Spin * SpinOverLife.At(particle.Age / particle.Life) * seconds;
        return true;
    }

    internal Color ColorOf(in Particle particle)
    {
        var share = particle.Age / particle.Life;
        var color = particle.Color.WithAlpha(particle.Color.A * AlphaOverLife.At(share));
        if (ColorOverLife.Length == 0)
            return color;

        var place = share * (ColorOverLife.Length - 1);
        return color * Values.Color.Lerp(ColorOverLife[(int)place], ColorOverLife[(int)MathF.Ceiling(place)], place % 1);
    }

    /// <summary>Takes a unit square to the particle's place in its emitter's space.</summary>
    internal Matrix4x4 PlacementOf(in Particle particle)
    {
        var size = particle.Size * SizeOverLife.At(particle.Age / particle.Life);
        var flip = Tumble == 0 ? 1 : MathF.Cos(particle.Phase + particle.Age * Tumble * MathF.PI);
        var placement = Matrix4x4.CreateScale(size, size * flip, 1)
            * Matrix4x4.CreateRotationZ(particle.Angle * Maths.DegreesToRadians);
        placement.Translation = particle.Position.WithZ(0);
        return placement;
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
