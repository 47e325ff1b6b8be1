namespace BeanToBite.Platform;

/// <summary>Red, green, blue and alpha. Fades run past 0 and 1, so the values are clamped only when drawn.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static readonly Colour White = new(1, 1, 1);

    public Colour Clamped() => new(Math.Clamp(R, 0, 1), Math.Clamp(G, 0, 1), Math.Clamp(B, 0, 1), Math.Clamp(A, 0, 1));

    public Colour Faded(float share) => this with { A = A * share };
}
