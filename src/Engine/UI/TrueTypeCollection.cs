/*
 * Rebuilds one face of a font collection as a font file of its own. ExtractFace reads the face's
 * table directory, sums up the output size, then copies each table behind a new directory whose
 * records point at the new places. Align keeps the copied tables on 4-byte boundaries.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Takes one face out of a TrueType collection (.ttc) as a standalone .ttf in memory: the Raylib loader only
/// reads single fonts. Plain .ttf/.otf data is returned as it is.
/// </summary>
internal static class TrueTypeCollection
{
    public static byte[] ExtractFace(byte[] data, int index = 0)
    {
        if (data.Length < 12 || data[0] != 't' || data[1] != 't' || data[2] != 'c' || data[3] != 'f') return data;
        var count = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (index < 0 || index >= count) throw new InvalidDataException($"The collection has {count} faces, not {index + 1}.");
        var start = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index));
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(start + 4));
        var headerLength = 12 + 16 * tables;

        var records = new (uint Tag, uint Checksum, int Offset, int Length)[tables];
        var total = headerLength;
        for (var i = 0; i < tables; i++)
        {
            var r = data.AsSpan(start + 12 + 16 * i);
            records[i] = (BinaryPrimitives.ReadUInt32BigEndian(r), BinaryPrimitives.ReadUInt32BigEndian(r[4..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(r[12..]));
            // Two tables of 10 and 7 bytes give 44 + 12 + 8 = 64 bytes, with the second table at
            // 56.
            total += Align(records[i].Length);
        }

        var result = new byte[total];
        data.AsSpan(start, 12).CopyTo(result);
        var cursor = headerLength;
        for (var i = 0; i < tables; i++)
        {
            var (tag, checksum, offset, length) = records[i];
            var r = result.AsSpan(12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(r, tag);
            BinaryPrimitives.WriteUInt32BigEndian(r[4..], checksum);
            // Only the offset changes: the checksum is kept because the table's bytes are copied
            // unaltered, and the length leaves out the padding.
            BinaryPrimitives.WriteUInt32BigEndian(r[8..], (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(r[12..], (uint)length);
            // Offsets in a collection count from the start of the whole data, not from the face's
            // own header.
            data.AsSpan(offset, length).CopyTo(result.AsSpan(cursor));
            cursor += Align(length);
        }
        return result;
    }

    private static int Align(int length) => (length + 3) & ~3;
}
