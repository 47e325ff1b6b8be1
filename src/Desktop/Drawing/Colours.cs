using System.Runtime.CompilerServices;

namespace BeanToBite.Desktop;

/// <summary>
/// A vector's worth of premultiplied pixels, with every channel widened to 16 bits so that it can be multiplied.
/// Shares and weights run from 0 to <see cref="Whole"/>.
/// </summary>
readonly struct Colours(Vector<ushort> blueRed, Vector<ushort> greenAlpha)
{
    public const ushort Whole = 256;

    const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    readonly Vector<ushort> blueRed = blueRed;
    readonly Vector<ushort> greenAlpha = greenAlpha;

    [MethodImpl(Inline)]
    public static Colours Unpack(Vector<uint> pixels) =>
        new(Vector.AsVectorUInt16(pixels) & new Vector<ushort>(0xFF), Vector.AsVectorUInt16(pixels) >> 8);

    /// <summary>The shares of each channel that a tint lets through.</summary>
    public static Colours Shares(Colour tint)
    {
        uint Share(float channel) => (uint)(channel * tint.A * Whole + 0.5f);
        return new(
            Vector.AsVectorUInt16(new Vector<uint>(Share(tint.B) | Share(tint.R) << 16)),
            Vector.AsVectorUInt16(new Vector<uint>(Share(tint.G) | Share(1) << 16)));
    }

    /// <summary>One fraction from 0 to 1 for each pixel, as a weight for both of its 16-bit halves.</summary>
    [MethodImpl(Inline)]
    public static Vector<ushort> Weights(Vector<float> fractions) =>
        BothHalves(Vector.AsVectorUInt32(Vector.ConvertToInt32Native(fractions * Whole + new Vector<float>(0.5f))));

    [MethodImpl(Inline)]
    public static Colours Mix(Colours from, Colours to, Vector<ushort> weights)
    {
        Vector<ushort> rest = new Vector<ushort>(Whole) - weights;
        return new(
            Rounded(from.blueRed * rest + to.blueRed * weights),
            Rounded(from.greenAlpha * rest + to.greenAlpha * weights));
    }

    [MethodImpl(Inline)]
    public Colours Times(Colours shares) => new(Rounded(blueRed * shares.blueRed), Rounded(greenAlpha * shares.greenAlpha));

    [MethodImpl(Inline)]
    public Vector<uint> Over(Vector<uint> behind)
    {
        Vector<ushort> alpha = BothHalves(Vector.AsVectorUInt32(greenAlpha) >> 16);
        Vector<ushort> through = new Vector<ushort>(255) - alpha;
        Colours back = Unpack(behind);
        return Vector.AsVectorUInt32(
            (blueRed + DividedBy255(back.blueRed * through)) | (greenAlpha + DividedBy255(back.greenAlpha * through)) << 8);
    }

    [MethodImpl(Inline)]
    static Vector<ushort> BothHalves(Vector<uint> values) => Vector.AsVectorUInt16(values | values << 16);

    [MethodImpl(Inline)]
    static Vector<ushort> Rounded(Vector<ushort> products) => (products + new Vector<ushort>(Whole / 2)) >> 8;

    [MethodImpl(Inline)]
    static Vector<ushort> DividedBy255(Vector<ushort> products) => Rounded(products + Rounded(products));
}
