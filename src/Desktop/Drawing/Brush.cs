/*
 * Finds which pixels of a row a stamp touches and blends its filtered, tinted texels over what is
 * already there, so stamps must come back to front. PaintRow maps the row into the raster, narrows
 * it to the columns within reach and picks one of two ways. Where each pixel steps exactly one
 * texel, PaintOneToOne shares one set of weights along the row; otherwise PaintWarped works them
 * out pixel by pixel, in batches. Both fade the stamp's edges through Coverage, which leaves
 * pixels beyond them unchanged.
 */
using System.Runtime.CompilerServices;

namespace BeanToBite.Desktop;

/// <summary>
/// Paints one stamp, a row at a time and a vector of pixels at a time, filtering between the four nearest texels.
/// A row must have room for one vector past its end; the last vector may reach there.
/// </summary>
[SkipLocalsInit]
readonly unsafe ref struct Brush(ref readonly Stamp stamp)
{
    const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;
    const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    /// <summary>How many pixels have their texels fetched in one go.</summary>
    const int Batch = 128;

    /// <summary>
    /// Held by reference, so the stamp must stay where it is while the brush is in use.
    /// </summary>
    readonly ref readonly Stamp stamp = ref stamp;
    readonly Colours tint = Colours.Shares(stamp.Tint);

    static int Lanes => Vector<uint>.Count;

    [MethodImpl(Hot)]
    public void PaintRow(uint* row, int y)
    {
        Vector2 start = stamp.ToTexel.Translation + stamp.ToTexel.Y * y;
        float from = stamp.Left, to = stamp.Right;
        Narrow(ref from, ref to, start.X - stamp.Centre.X, stamp.ToTexel.M11, stamp.Reach.X);
        Narrow(ref from, ref to, start.Y - stamp.Centre.Y, stamp.ToTexel.M12, stamp.Reach.Y);
        // Written as a negation so that a range spoilt by NaN counts as empty too.
        if (!(from < to))
        {
            return;
        }

        // Rounding both up keeps the columns with from <= x < to: 2.3 and 5 give first 3 and end
        // 5, so columns 3 and 4.
        int first = (int)MathF.Ceiling(from), end = (int)MathF.Ceiling(to);
        if (stamp.IsOneToOne)
        {
            PaintOneToOne(row, first, end, start);
            return;
        }

        for (int x = first; x < end; x += Batch)
        {
            PaintWarped(row + x, Math.Min(Batch, end - x), start + stamp.ToTexel.X * x);
        }
    }

    /// <summary>Keeps the columns x for which offset + slope * x is within reach of zero.</summary>
    [MethodImpl(Inline)]
    static void Narrow(ref float from, ref float to, float offset, float slope, float reach)
    {
        if (slope == 0)
        {
            to = Math.Abs(offset) < reach ? to : from;
            return;
        }

        // With offset -10, slope 2 and reach 4 the middle is 5 and the half 2, which leaves
        // columns 3 to 7.
        float middle = -offset / slope, half = reach / Math.Abs(slope);
        from = float.MaxNative(from, middle - half);
        to = float.MinNative(to, middle + half);
    }

    [MethodImpl(Hot)]
    void PaintOneToOne(uint* row, int first, int end, Vector2 start)
    {
        // The 0.002 lets a start just short of a whole texel count as that texel: 6.9995 gives 7,
        // and the fraction of -0.0005 rounds to weight 0, so the row still counts as aligned.
        Vector2 whole = new(MathF.Floor(start.X + 0.002f), MathF.Floor(start.Y + 0.002f));
        Vector<ushort> across = Colours.Weights(new(start.X - whole.X)), down = Colours.Weights(new(start.Y - whole.Y));
        bool aligned = (across | down) == Vector<ushort>.Zero;
        bool untinted = stamp.Tint == Colour.White;
        int stride = stamp.Raster.Stride;
        uint* texels = stamp.Raster.Texels + (nint)whole.Y * stride + (nint)whole.X;
        Vector<float> v = new(start.Y);
        bool rowCovered = (stamp.Reach.Y - Math.Abs(start.Y - stamp.Centre.Y)) * stamp.EdgeSlope.Y > 0.99f;
        Colours shares = tint;

        for (int x = first; x < end; x += Lanes)
        {
            uint* at = texels + x;
            // The first and last vectors hold the soft side edges and any pixels past the end, so
            // they must go through Coverage.
            bool covered = rowCovered && x > first && x + Lanes < end;
            Vector<uint> a = Vector.Load(at);
            Colours colours = Colours.Unpack(a);
            if (aligned)
            {
                if (a == Vector<uint>.Zero)
                {
                    continue;
                }

                // Alpha is the top byte, so comparing whole pixels with opaque black shows whether
                // all are opaque and hide what lies behind.
                if (covered && untinted && Vector.GreaterThanOrEqualAll(a, new Vector<uint>(Surface.Black)))
                {
                    a.Store(row + x);
                    continue;
                }
            }
            else
            {
                colours = Filter(a, Vector.Load(at + 1), Vector.Load(at + stride), Vector.Load(at + stride + 1), across, down);
            }

            if (!covered)
            {
                colours = colours.Times(Coverage(new Vector<float>(start.X + x) + Vector<float>.Indices, v));
            }

            colours.Times(shares).Over(Vector.Load(row + x)).Store(row + x);
        }
    }

    /// <summary>Three short loops, so that the one that cannot use vectors does nothing but fetch.</summary>
    [MethodImpl(Hot)]
    void PaintWarped(uint* pixels, int count, Vector2 start)
    {
        // SkipLocalsInit leaves these unset, so the later loops may read only what the first one
        // fills: count rounded up to whole vectors.
        int* places = stackalloc int[Batch];
        uint* across = stackalloc uint[Batch], down = stackalloc uint[Batch];
        ulong* upper = stackalloc ulong[Batch], lower = stackalloc ulong[Batch];
        Raster raster = stamp.Raster;
        int stride = raster.Stride;
        Vector<float> lastU = new(raster.Width - 1), lastV = new(raster.Height - 1);

        int padded = 0;
        for (; padded < count; padded += Lanes)
        {
            (Vector<float> u, Vector<float> v) = TexelsAt(start, padded);
            // Clamping keeps every fetch inside the raster, even for the padding pixels;
            // neighbours to the right of and below the last texel come from its border.
            u = Vector.ClampNative(u, Vector<float>.Zero, lastU);
            v = Vector.ClampNative(v, Vector<float>.Zero, lastV);
            Vector<int> column = Vector.ConvertToInt32Native(u), line = Vector.ConvertToInt32Native(v);
            (line * stride + column).Store(places + padded);
            Colours.Weights(u - Vector.ConvertToSingle(column)).Store((ushort*)(across + padded));
            Colours.Weights(v - Vector.ConvertToSingle(line)).Store((ushort*)(down + padded));
        }

        uint* texels = raster.Texels, texelsBelow = texels + stride;
        for (nint i = 0; i < padded; i++)
        {
            nint place = places[i];
            upper[i] = Unsafe.ReadUnaligned<ulong>(texels + place);
            lower[i] = Unsafe.ReadUnaligned<ulong>(texelsBelow + place);
        }

        Colours shares = tint;
        for (int i = 0; i < count; i += Lanes)
        {
            (Vector<uint> a, Vector<uint> b) = SplitPairs(upper + i);
            (Vector<uint> c, Vector<uint> d) = SplitPairs(lower + i);
            // Clear texels change nothing. For the rest, positions are worked out again because
            // Coverage needs them unclamped to fade the edges.
            if ((a | b | c | d) != Vector<uint>.Zero)
            {
                (Vector<float> u, Vector<float> v) = TexelsAt(start, i);
                Filter(a, b, c, d, Vector.Load((ushort*)(across + i)), Vector.Load((ushort*)(down + i)))
                    .Times(Coverage(u, v)).Times(shares).Over(Vector.Load(pixels + i)).Store(pixels + i);
            }
        }
    }

    [MethodImpl(Inline)]
    (Vector<float> U, Vector<float> V) TexelsAt(Vector2 start, int offset)
    {
        Vector<float> x = new Vector<float>(offset) + Vector<float>.Indices;
        return (new Vector<float>(start.X) + x * stamp.ToTexel.M11, new Vector<float>(start.Y) + x * stamp.ToTexel.M12);
    }

    /// <summary>How much of each pixel lies inside the painted part.</summary>
    [MethodImpl(Inline)]
    Colours Coverage(Vector<float> u, Vector<float> v)
    {
        Vector<ushort> shares = Colours.Weights(
            Inside(u, stamp.Centre.X, stamp.Reach.X, stamp.EdgeSlope.X) * Inside(v, stamp.Centre.Y, stamp.Reach.Y, stamp.EdgeSlope.Y));
        return new(shares, shares);
    }

    /// <summary>
    /// With centre 12, reach 10 and slope 1, position 21.75 lies 0.25 inside the edge and gives
    /// 0.25; from 22 on it gives 0.
    /// </summary>
    [MethodImpl(Inline)]
    static Vector<float> Inside(Vector<float> at, float centre, float reach, float slope) => Vector.ClampNative(
        (new Vector<float>(reach) - Vector.Abs(at - new Vector<float>(centre))) * slope, Vector<float>.Zero, Vector<float>.One);

    [MethodImpl(Inline)]
    static (Vector<uint> Left, Vector<uint> Right) SplitPairs(ulong* pairs)
    {
        // The left texel is the low half of each pair. Narrowing keeps low halves, so the right
        // texels are shifted down first.
        Vector<ulong> low = Vector.Load(pairs), high = Vector.Load(pairs + Vector<ulong>.Count);
        return (Vector.Narrow(low, high), Vector.Narrow(low >> 32, high >> 32));
    }

    /// <summary>
    /// Mixes within each row, then between the rows. An across weight of 64 takes 192 parts left
    /// and 64 right, so 200 and 100 give 175.
    /// </summary>
    [MethodImpl(Inline)]
    static Colours Filter(
        Vector<uint> upperLeft, Vector<uint> upperRight, Vector<uint> lowerLeft, Vector<uint> lowerRight,
        Vector<ushort> across, Vector<ushort> down) => Colours.Mix(
            Colours.Mix(Colours.Unpack(upperLeft), Colours.Unpack(upperRight), across),
            Colours.Mix(Colours.Unpack(lowerLeft), Colours.Unpack(lowerRight), across),
            down);
}
