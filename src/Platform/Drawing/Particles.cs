using System.Runtime.InteropServices;

namespace BeanToBite.Platform;

/// <summary>Sparkles, steam, drops. Particles are born at the object and then fly through the world on their own.</summary>
public sealed class Particles : Drawable, IEffect
{
    const int MostAtOnce = 5000;

    readonly List<Particle> flying = [];
    readonly List<SceneObject> struck = [];
    long playedAt;
    float owed;

    /// <summary>Each particle takes one of these, and one of the <see cref="Colours"/>.</summary>
    public required Sprite[] Sprites { get; set; }

    public Colour[] Colours { get; set; } = [Colour.White];

    /// <summary>How many are born at once on <see cref="Play"/>.</summary>
    [Between(0, MostAtOnce)]
    public int Burst { get; set; }

    /// <summary>How many are born each second while it plays.</summary>
    [Between(0, MostAtOnce)]
    public float Rate { get; set; }

    /// <summary>It stops by itself after so long; 0 plays until it is stopped.</summary>
    [Between(0, 600)]
    public float Seconds { get; set; }

    public bool Autoplay { get; set; }

    /// <summary>Width and height of the box around the object in which they are born.</summary>
    [Between(0, 100)]
    public Vector2 Area { get; set; }

    [Between(0.05f, 60)]
    public Interval Life { get; set; } = new(1, 1);

    [Between(-100, 100)]
    public Interval Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right, turned with the object: 90 is up.</summary>
    [Between(-360, 360)]
    public float Direction { get; set; } = 90;

    /// <summary>The width in degrees of the fan around the direction.</summary>
    [Between(0, 360)]
    public float Spread { get; set; }

    /// <summary>Pulls them down; a negative value lifts them.</summary>
    [Between(-100, 100)]
    public float Gravity { get; set; }

    /// <summary>The share of their speed that they lose each second. Past one step's worth they would fly back ever faster.</summary>
    [Between(0, 30)]
    public float Friction { get; set; }

    [Between(0, 20)]
    public Interval Size { get; set; } = new(1, 1);

    /// <summary>Their size at the end of their life, against that at the start.</summary>
    [Between(0, 20)]
    public float Grow { get; set; } = 1;

    /// <summary>Degrees a second. Spinning particles start at any angle.</summary>
    [Between(-3600, 3600)]
    public Interval Spin { get; set; }

    /// <summary>The shares of their life over which they appear and vanish.</summary>
    [Between(0, 1)]
    public Vector2 Fade { get; set; } = new(0.1f, 0.4f);

    /// <summary>A world y below which they are gone: the floor, or the surface that they pour into.</summary>
    [Between(-1000, 1000)]
    public float Floor { get; set; } = float.NegativeInfinity;

    /// <summary>They end at colliders, and the object's scripts are told which were hit.</summary>
    public bool Collides { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How many are in the air now.</summary>
    public int Flying => flying.Count;

    float Crowd => Burst + Rate * Math.Max(Life.Low, Life.High);

    public void Play()
    {
        (IsPlaying, playedAt) = (Rate > 0, World.Now);
        flying.EnsureCapacity((int)Crowd + 2);
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>No more are born; those in the air live out their time.</summary>
    public void Stop() => IsPlaying = false;

    void IEffect.Advance()
    {
        if (Seconds > 0 && World.Now - playedAt >= Steps.In(Seconds))
            Stop();
        for (owed += IsPlaying ? Rate * Steps.Seconds : 0; owed >= 1; owed--)
            Emit();
        if (flying.Count == 0)
            return;

        foreach (ref var particle in CollectionsMarshal.AsSpan(flying))
            Fly(ref particle);
        flying.RemoveAll(static particle => particle.Age >= 1);
        foreach (var other in struck)
            ContactFinder.Tell(Owner, other, static call => call.Script.OnParticleHit(call.Other));
        struck.Clear();
    }

    internal override void Draw(DrawList list, Matrix3x2 worldToScreen)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(flying))
        {
            var placement = Matrix3x2.CreateScale(particle.Size * float.Lerp(1, Grow, particle.Age))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle))
                * Matrix3x2.CreateTranslation(particle.Position);
            var opacity = Math.Min(Ramp(particle.Age, Fade.X), Ramp(1 - particle.Age, Fade.Y));
            list.Add(particle.Sprite, DrawList.PixelsToUnits * placement * worldToScreen, particle.Colour.Faded(opacity));
        }
    }

    protected internal override string? FindFault() =>
        Sprites.Length == 0 || Colours.Length == 0 || Crowd == 0
            ? "needs sprites, colours, and a burst or a rate"
            : Crowd > MostAtOnce ? $"would have more than {MostAtOnce} in the air"
            : base.FindFault();

    protected override void OnEnabled()
    {
        if (Autoplay)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        flying.Clear();
    }

    static float Ramp(float value, float length) => value >= length ? 1 : value / length;

    void Emit()
    {
        var random = World.EffectsRandom;
        var heading = float.DegreesToRadians(Owner.Rotation + Direction + Spread * (random.NextSingle() - 0.5f));
        flying.Add(new()
        {
            Sprite = Sprites[random.Next(Sprites.Length)],
            Colour = Colours[random.Next(Colours.Length)],
            Position = Owner.Position.AsVector2() + Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
            Velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * Speed.Draw(random),
            AgePerStep = Steps.Seconds / Life.Draw(random),
            Size = Size.Draw(random),
            Spin = Spin.Draw(random),
            Angle = Spin == default ? 0 : random.Next(360),
        });
    }

    void Fly(ref Particle particle)
    {
        particle.Velocity = particle.Velocity * (1 - Friction * Steps.Seconds) - new Vector2(0, Gravity * Steps.Seconds);
        particle.Position += particle.Velocity * Steps.Seconds;
        particle.Angle += particle.Spin * Steps.Seconds;
        particle.Age = particle.Position.Y < Floor ? 1 : particle.Age + particle.AgePerStep;
        if (Collides && World.Contacts.Nearest(particle.Position)?.Owner is { } other && other != Owner)
        {
            particle.Age = 1;
            if (!struck.Contains(other))
                struck.Add(other);
        }
    }

    struct Particle
    {
        public Sprite Sprite;
        public Colour Colour;
        public Vector2 Position, Velocity;

        /// <summary>From 0 at its birth to 1 at its end.</summary>
        public float Age;
        public float AgePerStep, Size, Spin, Angle;
    }
}
