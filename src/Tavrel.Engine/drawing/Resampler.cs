using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Tavrel.Engine;

/// <summary>
/// Bilinear resampling of premultiplied 32-bit pixels through any affine matrix, as Skia samples an image: at the centre of
/// each target pixel, from the four nearest source pixels, clamped at the edges; pixels whose centre falls outside the
/// source come out clear. Weights have eight bits, so a channel may differ from Skia's by one or two. Drawing in memory,
/// Skia took four to five times as long, which cards in flight could not afford.
/// </summary>
internal static unsafe class Resampler
{
    private const float One = 1 << 16;
    private const int Half = 1 << 15;

    /// <param name="toTarget">From source pixels to target pixels.</param>
    /// <param name="eightAtATime">Where the processor can; otherwise a pixel at a time, with the same result.</param>
    public static void Turn(Pixels source, Pixels target, in Matrix3x2 toTarget, bool eightAtATime = true)
    {
        Matrix3x2.Invert(toTarget, out var back);
        var step = new Vector2(back.M11, back.M12) * One;
        var (stepU, stepV) = ((int)MathF.Round(step.X), (int)MathF.Round(step.Y));
        for (var y = 0; y < target.Height; y++)
        {
            // The centre of the row's first pixel, in source pixels and 16.16 fixed point.
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), back) * One;
            var (u, v) = ((int)MathF.Round(start.X), (int)MathF.Round(start.Y));
            var row = target.Start + (y * target.Stride);
            if (eightAtATime && Avx2.IsSupported)
                TurnRowEightAtATime(source, row, target.Width, u, v, stepU, stepV);
            else
                TurnRow(source, row, target.Width, u, v, stepU, stepV);
        }
    }

    // Optimised from its first call, since the first frames of a deal already need the speed.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void TurnRow(Pixels source, uint* row, int width, int u, int v, int stepU, int stepV)
    {
        var (limitU, limitV) = ((uint)source.Width << 16, (uint)source.Height << 16);
        for (var x = 0; x < width; x++, u += stepU, v += stepV)
        {
            if ((uint)u >= limitU || (uint)v >= limitV)
            {
                row[x] = 0;
                continue;
            }

            var (su, sv) = (u - Half, v - Half);
            var (x0, y0) = (su >> 16, sv >> 16);
            var (wx, wy) = ((ulong)((su >> 8) & 255), (ulong)((sv >> 8) & 255));
            var x1 = Math.Min(x0 + 1, source.Width - 1);
            var y1 = Math.Min(y0 + 1, source.Height - 1);
            (x0, y0) = (Math.Max(x0, 0), Math.Max(y0, 0));
            var top = source.Start + (y0 * source.Stride);
            var bottom = source.Start + (y1 * source.Stride);
            var upper = Mix(Spread(top[x0]), Spread(top[x1]), wx);
            var lower = Mix(Spread(bottom[x0]), Spread(bottom[x1]), wx);
            row[x] = Gather(Mix(upper, lower, wy));
        }
    }

    /// <summary>A pixel's four channels, each in sixteen bits of its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Spread(uint pixel) => (pixel & 0x00FF00FFu) | ((ulong)(pixel & 0xFF00FF00u) << 24);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Gather(ulong channels) => (uint)(channels & 0x00FF00FFu) | (uint)((channels >> 24) & 0xFF00FF00u);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong a, ulong b, ulong weight) =>
        (((a * (256 - weight)) + (b * weight) + 0x0080_0080_0080_0080UL) >> 8) & 0x00FF_00FF_00FF_00FFUL;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void TurnRowEightAtATime(Pixels source, uint* row, int width, int u, int v, int stepU, int stepV)
    {
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (us, vs) = (Vector256.Create(u) + (lanes * stepU), Vector256.Create(v) + (lanes * stepV));
        var (eightU, eightV) = (Vector256.Create(stepU * 8), Vector256.Create(stepV * 8));
        var (limitU, limitV) = (Vector256.Create(source.Width << 16), Vector256.Create(source.Height << 16));
        var (lastX, lastY) = (Vector256.Create(source.Width - 1), Vector256.Create(source.Height - 1));
        var stride = Vector256.Create(source.Stride);
        var pixels = (int*)source.Start;
        for (var x = 0; x < width; x += 8, us += eightU, vs += eightV)
        {
            var inside = Vector256.GreaterThanOrEqual(us, Vector256<int>.Zero) & Vector256.LessThan(us, limitU)
                & Vector256.GreaterThanOrEqual(vs, Vector256<int>.Zero) & Vector256.LessThan(vs, limitV);
            var result = Vector256<uint>.Zero;
            if (inside != Vector256<int>.Zero)
            {
                var (su, sv) = (us - Vector256.Create(Half), vs - Vector256.Create(Half));
                var (x0, y0) = (Vector256.ShiftRightArithmetic(su, 16), Vector256.ShiftRightArithmetic(sv, 16));
                var x1 = Vector256.Max(Vector256.Min(x0 + Vector256<int>.One, lastX), Vector256<int>.Zero);
                var y1 = Vector256.Max(Vector256.Min(y0 + Vector256<int>.One, lastY), Vector256<int>.Zero);

                // Lanes outside the source are cleared below, but they must still read inside it.
                x0 = Vector256.Max(Vector256.Min(x0, lastX), Vector256<int>.Zero);
                y0 = Vector256.Max(Vector256.Min(y0, lastY), Vector256<int>.Zero);
                var (top, bottom) = (y0 * stride, y1 * stride);
                var p00 = Avx2.GatherVector256(pixels, top + x0, 4).AsByte();
                var p01 = Avx2.GatherVector256(pixels, top + x1, 4).AsByte();
                var p10 = Avx2.GatherVector256(pixels, bottom + x0, 4).AsByte();
                var p11 = Avx2.GatherVector256(pixels, bottom + x1, 4).AsByte();

                // Unpacking keeps each pixel's four channels beside the four copies of its weights.
                var wx = Repeated(Vector256.ShiftRightArithmetic(su, 8) & Vector256.Create(255));
                var wy = Repeated(Vector256.ShiftRightArithmetic(sv, 8) & Vector256.Create(255));
                var low = Mix(
                    Mix(Avx2.UnpackLow(p00, default).AsInt16(), Avx2.UnpackLow(p01, default).AsInt16(), Avx2.UnpackLow(wx, wx).AsInt16()),
                    Mix(Avx2.UnpackLow(p10, default).AsInt16(), Avx2.UnpackLow(p11, default).AsInt16(), Avx2.UnpackLow(wx, wx).AsInt16()),
                    Avx2.UnpackLow(wy, wy).AsInt16());
                var high = Mix(
                    Mix(Avx2.UnpackHigh(p00, default).AsInt16(), Avx2.UnpackHigh(p01, default).AsInt16(), Avx2.UnpackHigh(wx, wx).AsInt16()),
                    Mix(Avx2.UnpackHigh(p10, default).AsInt16(), Avx2.UnpackHigh(p11, default).AsInt16(), Avx2.UnpackHigh(wx, wx).AsInt16()),
                    Avx2.UnpackHigh(wy, wy).AsInt16());
                result = Avx2.PackUnsignedSaturate(low, high).AsUInt32() & inside.AsUInt32();
            }

            if (x + 8 <= width)
            {
                result.Store(row + x);
            }
            else
            {
                for (var i = 0; x + i < width; i++)
                    row[x + i] = result[i];
            }
        }
    }

    /// <summary>Each weight twice in its 32 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Repeated(Vector256<int> weights) => (weights | Vector256.ShiftLeft(weights, 16)).AsUInt32();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<short> Mix(Vector256<short> a, Vector256<short> b, Vector256<short> weight) =>
        Vector256.ShiftRightLogical((a * (Vector256.Create((short)256) - weight)) + (b * weight) + Vector256.Create((short)128), 8);
}

/// <summary>Premultiplied 32-bit pixels in memory, rows <see cref="Stride"/> pixels apart.</summary>
internal readonly unsafe struct Pixels(uint* start, int width, int height, int stride)
{
    /// <param name="size">Of the part from the upper left corner, when not the whole.</param>
    public static Pixels Of(SKPixmap pixmap, SKSizeI? size = null) =>
        new((uint*)pixmap.GetPixels(), size?.Width ?? pixmap.Width, size?.Height ?? pixmap.Height, pixmap.RowBytes / 4);

    public uint* Start { get; } = start;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Stride { get; } = stride;
}
