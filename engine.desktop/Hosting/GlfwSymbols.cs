using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Finds functions of the GLFW that Raylib links in privately. They are local symbols of the loaded Raylib library:
/// their load address is the exported GetWindowHandle's address moved by the difference of the two symbol values.
/// </summary>
internal static class GlfwSymbols
{
    private static readonly Dictionary<string, IntPtr> Cache = new();

    /// <summary>The addresses of <paramref name="names"/>, all or none; <paramref name="why"/> says what failed.</summary>
    public static bool TryResolve(out IntPtr[] addresses, out string why, params string[] names)
    {
        addresses = new IntPtr[names.Length];
        why = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            why = "the window library's own functions are only looked up on Linux";
            return false;
        }
        lock (Cache)
        {
            bool all = true;
            for (int i = 0; i < names.Length && all; i++) all = Cache.TryGetValue(names[i], out addresses[i]);
            if (all) return true;
            var handle = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(handle, "GetWindowHandle");
            var path = LoadedPath(anchor);
            if (path is null)
            {
                why = "the window library's file was not found";
                return false;
            }
            var wanted = new string[names.Length + 1];
            wanted[0] = "GetWindowHandle";
            names.CopyTo(wanted, 1);
            var symbols = ElfSymbols.Read(File.ReadAllBytes(path), wanted);
            for (int i = 0; i < symbols.Length; i++)
            {
                if (symbols[i] != 0) continue;
                why = $"'{path}' has no symbol {wanted[i]}";
                return false;
            }
            long bias = (long)anchor - (long)symbols[0];
            for (int i = 0; i < names.Length; i++)
            {
                addresses[i] = (IntPtr)(bias + (long)symbols[i + 1]);
                Cache[names[i]] = addresses[i];
            }
            return true;
        }
    }

    private static string? LoadedPath(IntPtr address)
    {
        ulong a = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash) continue;
            ulong start = ulong.Parse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber);
            ulong end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber);
            if (a < start || a >= end) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
