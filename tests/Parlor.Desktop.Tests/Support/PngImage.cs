/*
 * Decodes a saved frame into RGBA bytes for the window tests' colour checks. Load gathers the
 * compressed chunks, inflates them, undoes the row filters one line at a time with Paeth's help,
 * and widens each pixel to four bytes. Pixel reads the result, and DistinctColours samples it
 * through Pixel so that WindowShot can reject a nearly blank picture.
 */
using System.IO.Compression;

namespace Parlor.Desktop.Tests.Support;

/// <summary>Reads the 8-bit RGB(A) PNGs the program writes, enough to look at their pixels.</summary>
public sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    private byte[] rgba = Array.Empty<byte>();

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Four bytes per pixel whatever the file held: at width 1280, pixel (2, 1) starts at byte
        // 5128.
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        // The length test comes first so that a short file gives this error and not an index
        // error.
        if (data.Length < 8 || data[0] != 0x89 || data[1] != (byte)'P') throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, colorType = 0;
        var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            // PNG integers are big-endian; the length counts the body alone, so the step below
            // adds 12 for length, type and CRC.
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = new ReadOnlySpan<byte>(data, pos + 8, len);
            if (type == "IHDR")
            {
                width = (body[0] << 24) | (body[1] << 16) | (body[2] << 8) | body[3];
                height = (body[4] << 24) | (body[5] << 16) | (body[6] << 8) | body[7];
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced images");
                colorType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            pos += 12 + len;
        }
        // Checked after the loop, so a file without an IHDR chunk also ends here, with colour type
        // 0.
        int channels = colorType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colorType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = width * channels;
        var pixels = new byte[width * height * 4];
        // Holds the rebuilt row above. It starts as zeros, which is what the filters expect above
        // the first row, and swaps with line after each row so that two buffers serve the whole
        // image.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int f = bytes[y * (stride + 1)];
            Array.Copy(bytes, y * (stride + 1) + 1, line, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // Rebuilt in place from left to right, so line[i - channels] is already final. The
                // switch binds tighter than the plus, and the cast wraps the sum: 200 + 100
                // becomes 44.
                line[i] = (byte)(line[i] + f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 });
            }
            for (int x = 0; x < width; x++)
            {
                pixels[(y * width + x) * 4] = line[x * channels];
                pixels[(y * width + x) * 4 + 1] = line[x * channels + 1];
                pixels[(y * width + x) * 4 + 2] = line[x * channels + 2];
                // RGB files have no alpha, so their pixels are made opaque.
                pixels[(y * width + x) * 4 + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return new PngImage { Width = width, Height = height, rgba = pixels };
    }

    private static int Paeth(int a, int b, int c)
    {
        // The neighbour nearest to a + b - c wins, with ties going to a, then b: 50, 60, 55
        // estimates 55, the distances are 5, 5 and 0, and c is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>How many different colours a coarse grid of samples finds: a blank picture has one.</summary>
    public int DistinctColours(int step = 8)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
            {
                var (r, g, b, _) = Pixel(x, y);
                // Keeps the top 5 bits of each channel, so slight shade differences may not count:
                // 248 and 255 both become 31.
                seen.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        return seen.Count;
    }
}
