/*
 * Walks the section headers of an ELF image held in memory and matches the function entries of its
 * symbol tables against the requested names, giving GlfwSymbols the values it turns into load
 * addresses.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pitvane.Engine.Desktop;

/// <summary>Reads symbol values out of a 64-bit little-endian ELF file's full symbol table.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Results line up with the names by index; zero means not found, as does every slot when the
    /// header check fails.
    /// </summary>
    public static ulong[] Read(byte[] elf, params string[] names)
    {
        var found = new ulong[names.Length];
        var wanted = new byte[names.Length][];
        for (int n = 0; n < names.Length; n++) wanted[n] = Encoding.ASCII.GetBytes(names[n]);
        var f = elf.AsSpan();
        // An ELF64 header is 64 bytes, so this length keeps the fixed-offset header reads in
        // range.
        if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[4] != 2 || f[5] != 1) return found;
        long shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        for (int s = 0; s < shnum; s++)
        {
            var sh = f.Slice((int)(shoff + s * shentsize), shentsize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != 2) continue; // SHT_SYMTAB
            long off = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            // For a symbol table, the link field is the index of the section holding its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            long entsize = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x38..]);
            var strh = f.Slice((int)(shoff + link * shentsize), shentsize);
            long stroff = (long)BinaryPrimitives.ReadUInt64LittleEndian(strh[0x18..]);
            // With off 1000, size 48 and entsize 24, entries at 1000 and 1024 are read; 1048 stops
            // the loop.
            for (long e = off; e + entsize <= off + size; e += entsize)
            {
                var sym = f.Slice((int)e, (int)entsize);
                // Functions only (STT_FUNC), with a value.
                if ((sym[4] & 0xF) != 2) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                if (value == 0) continue;
                var name = f[(int)(stroff + BinaryPrimitives.ReadUInt32LittleEndian(sym))..];
                name = name[..name.IndexOf((byte)0)];
                // The first match keeps its slot, so later symbols of the same name are ignored.
                for (int n = 0; n < names.Length; n++)
                    if (found[n] == 0 && name.SequenceEqual(wanted[n])) found[n] = value;
            }
        }
        return found;
    }
}
