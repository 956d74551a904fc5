using System.Globalization;

namespace Pitvane.Bench.Raw;

/// <summary>
/// CPU time of this process's threads from /proc (Linux), grouped by thread name with digits dropped
/// ("llvmpipe-3" counts as "llvmpipe-#"), the main thread on its own: the profile that says where the time goes.
/// </summary>
internal static class ThreadCpu
{
    private const double TicksPerSecond = 100; // USER_HZ on Linux

    /// <summary>Seconds of CPU per thread group since the process began; empty where /proc is missing.</summary>
    public static Dictionary<string, double> Sample()
    {
        var result = new Dictionary<string, double>(StringComparer.Ordinal);
        int pid = Environment.ProcessId;
        var dir = $"/proc/{pid}/task";
        if (!Directory.Exists(dir)) return result;
        foreach (var task in Directory.GetDirectories(dir))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue; // the thread ended meanwhile
            }
            int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
            if (open < 0 || close < open) continue;
            var name = stat[(open + 1)..close];
            var fields = stat[(close + 2)..].Split(' ');
            // Fields after the name start at the state (field 3); utime and stime are fields 14 and 15.
            double seconds = (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
            var group = Path.GetFileName(task) == pid.ToString(CultureInfo.InvariantCulture) ? "main thread" : Group(name);
            result[group] = result.GetValueOrDefault(group) + seconds;
        }
        return result;
    }

    /// <summary>Per group, the CPU used between two samples as a share of one core over <paramref name="wallSeconds"/>.</summary>
    public static List<(string Group, double Share)> Between(Dictionary<string, double> before, Dictionary<string, double> after, double wallSeconds)
    {
        var list = new List<(string, double)>();
        foreach (var (group, seconds) in after)
        {
            double used = seconds - before.GetValueOrDefault(group);
            if (used > 0) list.Add((group, used / wallSeconds));
        }
        list.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        return list;
    }

    private static string Group(string name)
    {
        var chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (char.IsDigit(chars[i])) chars[i] = '#';
        return new string(chars);
    }
}
