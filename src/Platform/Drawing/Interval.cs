namespace BeanToBite.Platform;

/// <summary>A number that is drawn at random between two bounds.</summary>
public readonly record struct Interval(float Low, float High)
{
    public float Draw(Random random) => float.Lerp(Low, High, random.NextSingle());
}
