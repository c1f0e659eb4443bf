using System.Buffers.Binary;

namespace LittleWorlds.Engine;

/// <summary>
/// The length of an Ogg Vorbis file read from two pages only: the sample rate from the first (the identification
/// header) and the sample count from the granule position of the stream's last page. Opening a decoder for this costs
/// far more (it reads the codebooks), and a scene asks for the length of every sound it may play while it is built.
/// </summary>
public static class OggLength
{
    const int PageHeader = 27;
    /// <summary>The tail searched for the last page: a page is at most about 64 KB.</summary>
    const int Tail = 70 * 1024;

    /// <summary>The length in seconds, or null when the file is not a plain Vorbis stream read this way.</summary>
    public static double? Seconds(string path)
    {
        try
        {
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.RandomAccess);
            Span<byte> head = stackalloc byte[PageHeader + 255 + 30];
            int n = f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (n < PageHeader || !IsPage(head) || (head[5] & 2) == 0) return null;
            uint serial = BinaryPrimitives.ReadUInt32LittleEndian(head[14..]);
            int segments = head[26], packet = PageHeader + segments;
            if (n < packet + 16) return null;
            var id = head[packet..];
            // The identification header: 1 "vorbis", version 0, channels, sample rate.
            if (id[0] != 1 || !id.Slice(1, 6).SequenceEqual("vorbis"u8) || BinaryPrimitives.ReadUInt32LittleEndian(id[7..]) != 0) return null;
            uint rate = BinaryPrimitives.ReadUInt32LittleEndian(id[12..]);
            if (rate == 0) return null;

            long start = Math.Max(0, f.Length - Tail);
            var tail = new byte[f.Length - start];
            f.Position = start;
            if (f.ReadAtLeast(tail, tail.Length, throwOnEndOfStream: false) != tail.Length) return null;
            for (int i = tail.Length - PageHeader; i >= 0; i--)
            {
                var page = tail.AsSpan(i);
                if (!IsPage(page) || BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial) continue;
                long granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
                // A page on which no packet ends has no position (-1): look further back.
                if (granule < 0) continue;
                // Only a page that ends within the file and is the stream's last counts.
                int body = 0, segs = page[26];
                if (PageHeader + segs > page.Length) continue;
                for (int s = 0; s < segs; s++) body += page[PageHeader + s];
                if (PageHeader + segs + body != page.Length) return null;
                return granule / (double)rate;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static bool IsPage(ReadOnlySpan<byte> p) => p.Length >= PageHeader && p[..4].SequenceEqual("OggS"u8) && p[4] == 0;
}
