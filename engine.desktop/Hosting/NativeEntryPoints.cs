using System.Reflection;
using System.Runtime.InteropServices;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Binds native functions ahead of their first call. The runtime binds each one on its first call and makes a
/// small object as it does, so a drawing path first taken mid-race (the first lamp's glare, the first blur behind
/// a popup) would make garbage in that frame. Binding takes tens of milliseconds, so the window does it on a
/// worker thread as it opens.
/// </summary>
internal static class NativeEntryPoints
{
    /// <summary>Binds every native function declared on <paramref name="types"/> on a worker thread.</summary>
    public static Task<BindResult> BindInBackground(params Type[] types) => Task.Run(() => Bind(types));

    /// <summary>
    /// Binds every native function declared on <paramref name="types"/>. A function the library lacks, or a type
    /// whose library is not there, is left for its first call to report as it always would.
    /// </summary>
    public static BindResult Bind(IReadOnlyList<Type> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        int bound = 0;
        var missing = new List<string>();
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
                try
                {
                    Marshal.Prelink(method);
                    bound++;
                }
                catch (EntryPointNotFoundException)
                {
                    missing.Add($"{type.Name}.{method.Name}");
                }
                catch (DllNotFoundException)
                {
                    missing.Add($"{type.Name} (library not found)");
                    break;
                }
            }
        }
        return new BindResult(bound, missing);
    }

    /// <summary>How many functions were bound, and which could not be.</summary>
    public sealed record BindResult(int Bound, IReadOnlyList<string> Missing);
}
