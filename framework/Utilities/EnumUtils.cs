using Pitvane.Engine;

namespace Mireth.Tolvane.Utilities;

/// <summary>Enumeration helpers; <see cref="TryParse{T}"/> logs and gives false instead of throwing.</summary>
public static class EnumUtils
{
    /// <summary>All values by signed value: the runtime lists negative members last, after the positive ones.</summary>
    public static T[] GetValues<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        Array.Sort(values, Comparer<T>.Default);
        return values;
    }

    public static string[] GetValuesAsStrings<T>() where T : struct, Enum
    {
        var values = GetValues<T>();
        var names = new string[values.Length];
        for (int i = 0; i < values.Length; i++) names[i] = values[i].ToString();
        return names;
    }

    public static int GetCount<T>() where T : struct, Enum => Enum.GetValues<T>().Length;

    /// <summary>
    /// Exact member names only, unless <paramref name="ignoreCase"/>, which takes the standard parse
    /// (also numbers and comma-separated names).
    /// </summary>
    public static bool TryParse<T>(string? source, bool ignoreCase, out T value) where T : struct
    {
        value = default;
        var type = typeof(T);
        if (!type.IsEnum)
        {
            Log.Error($"Given type '{type.Name}' is not an Enum.");
            return false;
        }
        if (source is not null)
        {
            if (ignoreCase)
            {
                if (Enum.TryParse(type, source, true, out var parsed))
                {
                    value = (T)parsed!;
                    return true;
                }
            }
            else if (Array.IndexOf(Enum.GetNames(type), source) >= 0)
            {
                value = (T)Enum.Parse(type, source, false);
                return true;
            }
        }
        Log.Error($"Source '{source}' is not found within enum '{type.Name}'");
        return false;
    }
}
