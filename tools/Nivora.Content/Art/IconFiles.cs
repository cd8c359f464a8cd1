using System.Buffers.Binary;

namespace Nivora.Content.Art;

/// <summary>The icon containers of Windows and macOS, each holding PNG pictures as both systems accept.</summary>
static class IconFiles
{
    const int IcoHeaderSize = 6;
    const int IcoEntrySize = 16;

    /// <summary>An .ico file; each picture is square, from 1 to 256 pixels wide.</summary>
    public static byte[] Windows(byte[][] pngs)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pngs.Length);
        var offset = IcoHeaderSize + (IcoEntrySize * pngs.Length);
        foreach (var png in pngs)
        {
            // A width of 256 is written as 0.
            var size = (byte)Width(png);
            writer.Write([size, size, 0, 0]);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var png in pngs)
            writer.Write(png);
        return file.ToArray();
    }

    /// <summary>An .icns file from pictures 128, 256, 512 and 1024 pixels wide.</summary>
    public static byte[] Mac(byte[] png128, byte[] png256, byte[] png512, byte[] png1024)
    {
        (string Type, byte[] Png)[] chunks = [("ic07", png128), ("ic08", png256), ("ic09", png512), ("ic10", png1024)];
        using var file = new MemoryStream();
        WriteChunk(file, "icns", 8 + chunks.Sum(chunk => 8 + chunk.Png.Length), []);
        foreach (var (type, png) in chunks)
            WriteChunk(file, type, 8 + png.Length, png);
        return file.ToArray();
    }

    static void WriteChunk(Stream file, string type, int length, byte[] data)
    {
        Span<byte> header = stackalloc byte[8];
        System.Text.Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
        file.Write(data);
    }

    /// <summary>Read from the PNG's header.</summary>
    static int Width(byte[] png) => BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
}
