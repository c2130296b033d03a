using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Solitaire.Platform;

/// <summary>
/// Multiplies an image's colours by a tint, as a modulating colour filter does as it draws. On the CPU such a filter
/// takes the drawing off its fast path, about fourteen times slower for a table of cards; a tinted copy is drawn as
/// fast as the image itself.
/// </summary>
internal static class Tinting
{
    /// <summary>A copy of <paramref name="image"/> multiplied by <paramref name="tint"/>; none if its pixels can't be read here.</summary>
    public static SKImage? Multiply(SKImage image, SKColor tint)
    {
        using var source = image.PeekPixels();
        if (source is null || source.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || (source.AlphaType == SKAlphaType.Opaque && tint.Alpha < 255))
            return null;

        var info = source.Info;
        using var copy = new SKBitmap(info);
        var factors = Factors(tint, source.ColorType);
        var from = source.GetPixelSpan();
        var to = copy.GetPixelSpan();
        var (rowLength, fromRow, toRow) = (info.Width * 4, source.RowBytes, copy.RowBytes);
        if (fromRow == rowLength && toRow == rowLength)
            Multiply(from[..(rowLength * info.Height)], to, factors);
        else
        {
            for (var row = 0; row < info.Height; row++)
                Multiply(from.Slice(row * fromRow, rowLength), to.Slice(row * toRow, rowLength), factors);
        }
        copy.SetImmutable();
        return SKImage.FromBitmap(copy);
    }

    /// <summary>What each byte of a pixel is multiplied by, out of 255: the tint premultiplied by its alpha, in the pixels' order.</summary>
    private static Vector128<ushort> Factors(SKColor tint, SKColorType order)
    {
        ushort Premultiplied(byte channel) => (ushort)((channel * tint.Alpha + 127) / 255);
        var (red, green, blue) = (Premultiplied(tint.Red), Premultiplied(tint.Green), Premultiplied(tint.Blue));
        var (first, third) = order == SKColorType.Bgra8888 ? (blue, red) : (red, blue);
        return Vector128.Create(first, green, third, tint.Alpha, first, green, third, tint.Alpha);
    }

    /// <summary>Compiled at its best from the first call: it runs seldom, but over many pixels each time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Multiply(ReadOnlySpan<byte> from, Span<byte> to, Vector128<ushort> factors)
    {
        var done = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            ref var source = ref MemoryMarshal.GetReference(from);
            ref var target = ref MemoryMarshal.GetReference(to);
            for (; done + 16 <= from.Length; done += 16)
            {
                var (low, high) = Vector128.Widen(Vector128.LoadUnsafe(ref source, (nuint)done));
                Vector128.Narrow(Scale(low, factors), Scale(high, factors)).StoreUnsafe(ref target, (nuint)done);
            }
        }
        for (; done < from.Length; done++)
            to[done] = (byte)Divide255(from[done] * factors[done % 4]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Scale(Vector128<ushort> bytes, Vector128<ushort> factors)
    {
        var product = bytes * factors + Vector128.Create((ushort)128);
        return (product + (product >> 8)) >> 8;
    }

    /// <summary>Rounds <paramref name="product"/>/255 to the nearest whole number, as the vector path does.</summary>
    private static int Divide255(int product)
    {
        product += 128;
        return (product + (product >> 8)) >> 8;
    }
}
