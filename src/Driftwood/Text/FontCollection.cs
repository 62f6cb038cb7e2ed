using System.Buffers.Binary;

namespace Driftwood.Text;

// Raylib reads a font from the start of its file, so a face of a font collection (.ttc, as the
// CJK fonts ship) is made readable by moving that face's table directory to the start. Its tables
// keep their offsets, which count from the start of the file, so nothing else needs to move.
public static class FontCollection
{
    private const uint COLLECTION_TAG = 0x74746366; // "ttcf"
    private const int COLLECTION_HEADER_SIZE = 12;
    private const int DIRECTORY_HEADER_SIZE = 12;
    private const int TABLE_RECORD_SIZE = 16;

    // Returns the bytes (changed in place) of face `index`; a single font comes back as it is.
    public static byte[] ExtractFace(byte[] file, int index)
    {
        if (file.Length < COLLECTION_HEADER_SIZE || ReadUInt32(file, 0) != COLLECTION_TAG) return file;
        var faceCount = ReadUInt32(file, 8);
        if (index < 0 || index >= faceCount || COLLECTION_HEADER_SIZE + 4L * faceCount > file.Length)
            throw new InvalidDataException($"the font collection has no face {index}");
        var directory = (int)Math.Min(ReadUInt32(file, COLLECTION_HEADER_SIZE + 4 * index), int.MaxValue);
        var tableCount = directory + DIRECTORY_HEADER_SIZE <= file.Length ? ReadUInt16(file, directory + 4) : -1;
        var directorySize = DIRECTORY_HEADER_SIZE + TABLE_RECORD_SIZE * tableCount;
        if (tableCount < 0 || (long)directory + directorySize > file.Length)
            throw new InvalidDataException($"face {index} of the font collection is cut short");
        EnsureTablesLieBeyond(file, directory, tableCount, directorySize);
        Array.Copy(file, directory, file, 0, directorySize);
        return file;
    }

    // Moving the directory must not overwrite the start of a table.
    private static void EnsureTablesLieBeyond(byte[] file, int directory, int tableCount, int directorySize)
    {
        for (var i = 0; i < tableCount; i++)
        {
            var tableOffset = ReadUInt32(file, directory + DIRECTORY_HEADER_SIZE + TABLE_RECORD_SIZE * i + 8);
            if (tableOffset < directorySize)
                throw new InvalidDataException("a table of the font collection lies where its directory would move");
        }
    }

    private static uint ReadUInt32(byte[] file, int offset) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset, 4));

    private static int ReadUInt16(byte[] file, int offset) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(offset, 2));
}
