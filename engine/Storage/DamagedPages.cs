using System.Buffers.Binary;
using System.Text;

namespace Velquor.Engine;

/// <summary>
/// Reads back the rows of a two-column table, key and value, from the pages of an SQLite file that SQLite itself refuses:
/// one cut short, or with a damaged header. Each leaf page of a table is read on its own, so the rows of every page that
/// is still whole come back; a value that spills over into further pages is left out.
/// </summary>
public static class DamagedPages
{
    private const int DefaultPageSize = 4096;
    private const byte TableLeaf = 0x0D;
    private const int WalHeader = 32;
    private const int FrameHeader = 24;

    /// <summary>The rows found in the file and in the write-ahead log beside it, the row written last for each key.</summary>
    public static Dictionary<string, object> Read(string file, string? log = null)
    {
        Dictionary<string, (long RowId, int Order, object Value)> found = [];
        var order = 0;
        var bytes = ReadOrNone(file);
        var size = PageSize(bytes);
        for (var start = 0; start + size <= bytes.Length; start += size)
            Collect(bytes.AsSpan(start, size), start == 0 ? 100 : 0, found, ref order);

        // The log holds pages written after the file's; they come later.
        var frames = log is null ? [] : ReadOrNone(log);
        for (var start = WalHeader; start + FrameHeader + size <= frames.Length; start += FrameHeader + size)
            Collect(frames.AsSpan(start + FrameHeader, size), 0, found, ref order);

        return found.ToDictionary(row => row.Key, row => row.Value.Value);
    }

    private static byte[] ReadOrNone(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    // Taken from the header while it can be read; SQLite's own default otherwise.
    private static int PageSize(byte[] bytes)
    {
        if (bytes.Length < 100 || !bytes.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
            return DefaultPageSize;

        var size = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(16));
        return size == 1 ? 65536 : size is >= 512 and <= 32768 && (size & (size - 1)) == 0 ? size : DefaultPageSize;
    }

    private static void Collect(ReadOnlySpan<byte> page, int header, Dictionary<string, (long RowId, int Order, object Value)> found, ref int order)
    {
        if (page[header] != TableLeaf)
            return;

        var cells = BinaryPrimitives.ReadUInt16BigEndian(page[(header + 3)..]);
        for (var cell = 0; cell < cells && header + 8 + (2 * cell) + 2 <= page.Length; cell++)
        {
            var at = BinaryPrimitives.ReadUInt16BigEndian(page[(header + 8 + (2 * cell))..]);
            if (at < header + 8 || at >= page.Length || Row(page[at..], page.Length) is not var (rowId, key, value))
                continue;

            if (!found.TryGetValue(key, out var kept) || rowId > kept.RowId || (rowId == kept.RowId && order > kept.Order))
                found[key] = (rowId, order, value);
            order++;
        }
    }

    // A cell of a table's leaf: its payload's length, its row id, then a record of a text key and a text or number value.
    private static (long RowId, string Key, object Value)? Row(ReadOnlySpan<byte> cell, int pageSize)
    {
        var at = 0;
        if (!Varint(cell, ref at, out var length) || !Varint(cell, ref at, out var rowId) || length > pageSize - 35 || at + length > cell.Length)
            return null;

        var record = cell.Slice(at, (int)length);
        var position = 0;
        if (!Varint(record, ref position, out var headerSize) || headerSize > record.Length)
            return null;

        List<long> types = [];
        while (position < headerSize && Varint(record, ref position, out var type))
            types.Add(type);
        if (types.Count != 2 || position != headerSize)
            return null;

        var body = (int)headerSize;
        return Value(record, types[0], ref body) is string key && Value(record, types[1], ref body) is { } value && body == record.Length
            ? (rowId, key, value)
            : null;
    }

    private static object? Value(ReadOnlySpan<byte> record, long type, ref int at)
    {
        int[] sizes = [0, 1, 2, 3, 4, 6, 8, 8, 0, 0];
        var size = type switch
        {
            < 10 => sizes[type],
            >= 12 => (int)((type - 12) / 2),
            _ => -1,
        };
        if (size < 0 || at + size > record.Length)
            return null;

        var bytes = record.Slice(at, size);
        at += size;
        return type switch
        {
            8 => 0L,
            9 => 1L,
            7 => BinaryPrimitives.ReadDoubleBigEndian(bytes),
            >= 1 and <= 6 => Integer(bytes),
            >= 13 when type % 2 == 1 => Encoding.UTF8.GetString(bytes),
            _ => null,
        };
    }

    private static long Integer(ReadOnlySpan<byte> bytes)
    {
        long value = (sbyte)bytes[0];
        foreach (var octet in bytes[1..])
            value = (value << 8) | octet;
        return value;
    }

    private static bool Varint(ReadOnlySpan<byte> bytes, ref int at, out long value)
    {
        value = 0;
        for (var index = 0; index < 9; index++)
        {
            if (at >= bytes.Length)
                return false;

            var octet = bytes[at++];
            if (index == 8)
            {
                value = (value << 8) | octet;
                return true;
            }

            value = (value << 7) | (octet & 0x7FL);
            if (octet < 0x80)
                return true;
        }

        return true;
    }
}
