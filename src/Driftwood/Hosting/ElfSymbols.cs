using System.Text;

namespace Driftwood.Hosting;

// Reads the values of named symbols from a 64-bit little-endian ELF file's symbol table: the
// offsets, from the library's load address, of functions the library does not export.
internal static class ElfSymbols
{
    private const uint SYMBOL_TABLE = 2;
    private const int SECTION_HEADER_SIZE = 64;
    private const int SYMBOL_SIZE = 24;
    private static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1];

    // Every name that was found, with its value; names the table lacks are left out.
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        using var file = File.OpenRead(path);
        var header = Read(file, 0, 64);
        if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return found;
        var sectionsAt = BitConverter.ToInt64(header, 0x28);
        int sectionCount = BitConverter.ToUInt16(header, 0x3C);
        var sections = Read(file, sectionsAt, sectionCount * SECTION_HEADER_SIZE);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * SECTION_HEADER_SIZE, SECTION_HEADER_SIZE);
            if (BitConverter.ToUInt32(section[4..]) != SYMBOL_TABLE) continue;
            var link = (int)BitConverter.ToUInt32(section[40..]);
            var strings = sections.AsSpan(link * SECTION_HEADER_SIZE, SECTION_HEADER_SIZE);
            var symbols = Read(file, BitConverter.ToInt64(section[24..]), (int)BitConverter.ToInt64(section[32..]));
            var text = Read(file, BitConverter.ToInt64(strings[24..]), (int)BitConverter.ToInt64(strings[32..]));
            Collect(symbols, text, names, found);
        }
        return found;
    }

    private static void Collect(byte[] symbols, byte[] text, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        for (var at = 0; at + SYMBOL_SIZE <= symbols.Length; at += SYMBOL_SIZE)
        {
            var nameAt = (int)BitConverter.ToUInt32(symbols, at);
            var end = Array.IndexOf(text, (byte)0, nameAt);
            if (end < 0) continue;
            var name = Encoding.ASCII.GetString(text, nameAt, end - nameAt);
            if (names.Contains(name)) found[name] = BitConverter.ToUInt64(symbols, at + 8);
        }
    }

    private static byte[] Read(FileStream file, long offset, int count)
    {
        var bytes = new byte[count];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
