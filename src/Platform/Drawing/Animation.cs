namespace BeanToBite.Platform;

/// <summary>
/// An endless little movement that plays while it is enabled: pictures in turn, a sway, a steady spin, or several of these.
/// Switched off, it leaves the object as it found it, except that a spin stays where it has got to.
/// </summary>
public sealed class Animation : Component, IEffect
{
    Sprite? restingSprite;
    int age;
    float swing;

    /// <summary>The length of one cycle.</summary>
    [Between(0.05f, 600)]
    public float Seconds { get; set; } = 1;

    /// <summary>The share of a cycle that is skipped at the start, so that neighbours do not move in step.</summary>
    [Between(0, 1)]
    public float Phase { get; set; }

    /// <summary>Shown one after another in each cycle.</summary>
    public Sprite[] Frames { get; set; } = [];

    /// <summary>Shows the sprite only for this share at the end of each cycle: a blink.</summary>
    [Between(0, 1)]
    public float Flash { get; set; }

    /// <summary>Degrees that it sways to either side.</summary>
    [Between(-360, 360)]
    public float Turn { get; set; }

    /// <summary>How far it sways to either side.</summary>
    [Between(-20, 20)]
    public Vector2 Move { get; set; }

    /// <summary>How much its scale sways up and down.</summary>
    [Between(-10, 10)]
    public Vector2 Swell { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Between(-3600, 3600)]
    public float Spin { get; set; }

    void IEffect.Advance()
    {
        var cycle = (float)((++age * (double)Steps.Seconds / Seconds + Phase) % 1);
        if (Frames.Length > 0)
            Owner.Part<SpriteRenderer>()!.Sprite = Frames[Math.Min((int)(cycle * Frames.Length), Frames.Length - 1)];
        if (Flash > 0)
            Owner.Part<SpriteRenderer>()!.Enabled = cycle >= 1 - Flash;
        SwingTo(MathF.Sin(cycle * MathF.Tau), Spin * Steps.Seconds);
    }

    protected internal override string? FindFault() =>
        (Frames.Length > 0 || Flash > 0) && Owner.Part<SpriteRenderer>() is null ? "frames and flash need a sprite" : null;

    protected override void OnEnabled() => (age, restingSprite) = (0, Frames.Length > 0 ? Owner.Part<SpriteRenderer>()!.Sprite : null);

    protected override void OnDisabled()
    {
        SwingTo(0);
        if (restingSprite is not null && Owner.Part<SpriteRenderer>() is { } picture)
            picture.Sprite = restingSprite;
    }

    /// <summary>Adds only the change, so that the sway rides on whatever else has moved the object.</summary>
    void SwingTo(float target, float spin = 0)
    {
        var change = target - swing;
        swing = target;
        Owner.World.AnimationMoving = true;
        Owner.LocalRotation += spin;
        Owner.LocalRotation += Turn * change;
        Owner.LocalPosition += new Vector3(Move * change, 0);
        Owner.LocalScale += Swell * change;
        Owner.World.AnimationMoving = false;
    }
}
