/*
 * Finds functions by name in an ELF image by walking its section headers, then the entries of each
 * symbol table together with the string table that section links to. Offsets taken from the file
 * pass through a bounds check before use, and a section or entry that fails is skipped, so the
 * result may hold fewer names than were asked for, or none.
 */
using System.Buffers.Binary;

namespace Frolicorb.Desktop.Native;

/// <summary>Reads the addresses of named functions from a 64-bit little-endian ELF file's full symbol table.</summary>
public static class ElfSymbols
{
    /// <summary>
    /// The section type of the full symbol table; the dynamic symbol table has another type and is
    /// passed over.
    /// </summary>
    private const uint SymbolTableSection = 2;
    private const int SymbolSize = 24;

    /// <summary>The value (offset in the loaded image) of each name found; names not in the table are left out.</summary>
    public static Dictionary<string, ulong> Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        // The 64 bytes are the whole ELF64 header, so the fixed-offset reads below stay inside the
        // file. Any other format gives an empty result.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1) return found;
        ulong sectionsAt = U64(file, 0x28);
        int sectionSize = U16(file, 0x3A), sectionCount = U16(file, 0x3C);
        for (int i = 0; i < sectionCount; i++)
        {
            int header = Checked(sectionsAt + (ulong)(i * sectionSize), 64, file.Length);
            if (header < 0 || U32(file, header + 4) != SymbolTableSection) continue;
            // The symbol section's link field is the index of its string table's header: link 5
            // with 64-byte headers means 320 bytes past the first header.
            int stringsHeader = Checked(sectionsAt + U32(file, header + 0x28) * (ulong)sectionSize, 64, file.Length);
            if (stringsHeader < 0) continue;
            ReadTable(file, header, stringsHeader, names, found);
        }
        return found;
    }

    private static void ReadTable(ReadOnlySpan<byte> file, int header, int stringsHeader, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        ulong symbols = U64(file, header + 0x18), symbolsSize = U64(file, header + 0x20);
        ulong strings = U64(file, stringsHeader + 0x18), stringsSize = U64(file, stringsHeader + 0x20);
        if (Checked(symbols, (int)Math.Min(symbolsSize, int.MaxValue), file.Length) < 0 || Checked(strings, (int)Math.Min(stringsSize, int.MaxValue), file.Length) < 0) return;
        ReadOnlySpan<byte> table = file.Slice((int)strings, (int)stringsSize);
        // Stops before a partial last entry: a 50-byte table yields the entries at 0 and 24 only.
        for (ulong at = symbols; at + SymbolSize <= symbols + symbolsSize; at += SymbolSize)
        {
            int entry = (int)at;
            uint nameAt = U32(file, entry);
            if (nameAt >= table.Length) continue;
            ReadOnlySpan<byte> rest = table[(int)nameAt..];
            int end = rest.IndexOf((byte)0);
            string name = System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            ulong value = U64(file, entry + 8);
            // A zero value gives no address to use, and TryAdd keeps the first value when a name
            // occurs twice.
            if (value != 0 && names.Contains(name)) found.TryAdd(name, value);
        }
    }

    /// <summary>
    /// Returns the offset as an int when the whole range fits in the file, else -1.
    /// </summary>
    private static int Checked(ulong offset, int length, int fileLength) =>
        offset + (ulong)length <= (ulong)fileLength ? (int)offset : -1;

    private static ushort U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16LittleEndian(f[at..]);
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32LittleEndian(f[at..]);
    private static ulong U64(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt64LittleEndian(f[at..]);
}
