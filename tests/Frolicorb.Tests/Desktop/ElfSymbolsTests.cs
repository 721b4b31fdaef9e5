/*
 * Checks that ElfSymbols.Read finds the values of named symbols in the bytes of a 64-bit ELF image
 * and gives an empty result for bytes it can't use. Most tests build their image in memory:
 * TinyElf lays out header, symbols, strings and section headers in that order, and Section fills
 * in one section header. The last test reads the real raylib library instead.
 */
using System.Buffers.Binary;
using System.Text;
using Frolicorb.Desktop.Native;

namespace Frolicorb.Tests.Desktop;

public class ElfSymbolsTests
{
    [Fact]
    public void Reads_function_offsets_from_the_full_symbol_table()
    {
        byte[] file = TinyElf(("glfwSetKeyCallback", 0x19aeb0), ("KeyCallback", 0xda420), ("unrelated", 0x10));
        Dictionary<string, ulong> found = ElfSymbols.Read(file, new[] { "glfwSetKeyCallback", "KeyCallback", "missing" });
        // A name that isn't in the table is left out of the result, not given as 0, and a symbol
        // nobody asked for is not returned.
        Assert.Equal(2, found.Count);
        Assert.Equal(0x19aeb0UL, found["glfwSetKeyCallback"]);
        Assert.Equal(0xda420UL, found["KeyCallback"]);
    }

    [Fact]
    public void A_file_that_is_not_an_elf_image_gives_nothing()
    {
        byte[] file = TinyElf(("KeyCallback", 0xda420));
        // Spoils the second byte of the magic number; the rest of the image stays valid.
        file[1] = (byte)'X';
        Assert.Empty(ElfSymbols.Read(file, new[] { "KeyCallback" }));
        Assert.Empty(ElfSymbols.Read(new byte[10], new[] { "KeyCallback" }));
    }

    [Fact]
    public void A_truncated_file_gives_nothing_instead_of_failing()
    {
        byte[] file = TinyElf(("KeyCallback", 0xda420));
        // The section headers come last, so cutting 40 bytes takes the end of the string table's
        // 64-byte header.
        Assert.Empty(ElfSymbols.Read(file.AsSpan(0, file.Length - 40), new[] { "KeyCallback" }));
    }

    [Fact]
    public void The_packaged_raylib_library_names_the_window_handlers_the_input_chain_replaces()
    {
        // On other systems the test passes without looking at the library.
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        string[] names = { "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "MouseButtonCallback", "KeyCallback" };
        Dictionary<string, ulong> found = ElfSymbols.Read(File.ReadAllBytes(path), names);
        Assert.Equal(names.Order(), found.Keys.Order());
    }

    /// <summary>An ELF header, one symbol table and its string table: just what the reader looks at.</summary>
    private static byte[] TinyElf(params (string name, ulong value)[] symbols)
    {
        // The leading zero byte makes offset 0 the empty name, so the first real name starts at 1.
        var strings = new List<byte> { 0 };
        var nameOffsets = new List<int>();
        foreach ((string name, _) in symbols)
        {
            nameOffsets.Add(strings.Count);
            strings.AddRange(Encoding.ASCII.GetBytes(name));
            strings.Add(0);
        }
        // The file header takes 64 bytes and a symbol 24, with one more entry for the empty symbol
        // that opens the table. For KeyCallback alone the symbols take 48 bytes, the strings start
        // at 112 and the section headers at 125, and the file is 317 bytes long.
        int symbolsAt = 64, symbolsSize = 24 * (symbols.Length + 1);
        int stringsAt = symbolsAt + symbolsSize, sectionsAt = stringsAt + strings.Count;
        var file = new byte[sectionsAt + 3 * 64];
        new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F' }.CopyTo(file, 0);
        // Class 2 means 64-bit, and the 1 in the next byte means little-endian.
        file[4] = 2;
        file[5] = 1;
        // Where the section headers start; the next two writes give the size of one and their
        // number.
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(0x28), (ulong)sectionsAt);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3A), 64);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(0x3C), 3);
        for (int i = 0; i < symbols.Length; i++)
        {
            // Entry 0 stays zero, hence the i + 1.
            Span<byte> entry = file.AsSpan(symbolsAt + 24 * (i + 1), 24);
            BinaryPrimitives.WriteUInt32LittleEndian(entry, (uint)nameOffsets[i]);
            BinaryPrimitives.WriteUInt64LittleEndian(entry[8..], symbols[i].value);
        }
        strings.CopyTo(file, stringsAt);
        // Section header 0 also stays zero. This one is number 1, a symbol table, and its link of
        // 2 points to the string table's header below.
        Section(file, sectionsAt + 64, type: 2, offset: symbolsAt, size: symbolsSize, link: 2);
        Section(file, sectionsAt + 128, type: 3, offset: stringsAt, size: strings.Count, link: 0);
        return file;
    }

    /// <summary>
    /// Takes the header's byte position in the file, not its section number. The fields it doesn't
    /// write stay zero.
    /// </summary>
    private static void Section(byte[] file, int at, uint type, int offset, int size, uint link)
    {
        Span<byte> header = file.AsSpan(at, 64);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], type);
        BinaryPrimitives.WriteUInt64LittleEndian(header[0x18..], (ulong)offset);
        BinaryPrimitives.WriteUInt64LittleEndian(header[0x20..], (ulong)size);
        BinaryPrimitives.WriteUInt32LittleEndian(header[0x28..], link);
    }
}
