using System.Buffers.Binary;
using Driftwood.Text;

namespace Driftwood.Tests.Text;

public sealed class FontCollectionTests
{
    private const int FIRST_TABLE_OFFSET = 200;

    [Fact]
    public void ASingleFontFileIsReturnedAsItIs()
    {
        var font = new byte[64];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);

        Assert.Same(font, FontCollection.ExtractFace(font, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFaceOfACollectionGetsItsDirectoryAtTheStartAndItsTablesUntouched(int face)
    {
        var collection = CollectionWithTwoFaces();
        var directory = DirectoryOf(collection, face);
        var tables = collection[FIRST_TABLE_OFFSET..];

        var extracted = FontCollection.ExtractFace(collection, face);

        Assert.Equal(directory, extracted[..directory.Length]);
        Assert.Equal(tables, extracted[FIRST_TABLE_OFFSET..]);
    }

    public static TheoryData<string, int, Action<byte[]>> DamagedCollections => new()
    {
        { "face beyond the count", 2, _ => { } },
        { "negative face", -1, _ => { } },
        { "directory past the end", 1, file => BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), (uint)file.Length - 4) },
        { "table where the directory moves", 1, file => BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(TableRecordOffset(file, 1, 0) + 8), 8) },
    };

    [Theory]
    [MemberData(nameof(DamagedCollections))]
    public void ADamagedCollectionIsRefusedRatherThanHandedToTheFontLoader(string damage, int face, Action<byte[]> spoil)
    {
        var collection = CollectionWithTwoFaces();
        spoil(collection);

        var error = Record.Exception(() => FontCollection.ExtractFace(collection, face));

        Assert.True(error is InvalidDataException, $"{damage}: {error?.GetType().Name ?? "no error"}");
    }

    // "ttcf" with two faces: face 0 has one table, face 1 two; the tables follow both directories.
    private static byte[] CollectionWithTwoFaces()
    {
        var file = new byte[FIRST_TABLE_OFFSET + 48];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 20 + 12 + 16);
        WriteDirectory(file, 20, [FIRST_TABLE_OFFSET]);
        WriteDirectory(file, 48, [FIRST_TABLE_OFFSET + 16, FIRST_TABLE_OFFSET + 32]);
        for (var i = FIRST_TABLE_OFFSET; i < file.Length; i++) file[i] = (byte)i;
        return file;
    }

    private static void WriteDirectory(byte[] file, int at, int[] tableOffsets)
    {
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(at + 4), (ushort)tableOffsets.Length);
        for (var i = 0; i < tableOffsets.Length; i++)
        {
            var record = at + 12 + 16 * i;
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record), 0x676C7966u + (uint)i);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 8), (uint)tableOffsets[i]);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(record + 12), 16);
        }
    }

    private static int DirectoryStart(byte[] file, int face) => (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + 4 * face));

    private static int TableRecordOffset(byte[] file, int face, int table) => DirectoryStart(file, face) + 12 + 16 * table;

    private static byte[] DirectoryOf(byte[] file, int face)
    {
        var start = DirectoryStart(file, face);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 4));
        return file[start..(start + 12 + 16 * tables)];
    }
}
