namespace BeanToBite.Platform;

static class Flatness
{
    /// <summary>Squeezes everything onto a line or a point, or so nearly that undoing it would overflow.</summary>
    public static bool IsFlat(this Matrix3x2 matrix) => !(MathF.Abs(matrix.GetDeterminant()) > 1e-8f);
}
