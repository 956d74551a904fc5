using System.Globalization;
using System.Text;
using Pitvane.Engine;

namespace Mireth.Tolvane.CommandLine;

/// <summary>
/// Reads program arguments against declared options and reports which were found, which carried a valid
/// value, and whether every required option is valid.
/// </summary>
public sealed class CommandLineParser
{
    private readonly Dictionary<string, CommandLineOption> _options = new(StringComparer.Ordinal);
    // Registration order, for the error message.
    private readonly List<CommandLineOption> _ordered = new();
    private bool _successful;

    public bool AddOption(CommandLineOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (!_options.TryAdd(option.Name, option)) return false;
        _ordered.Add(option);
        return true;
    }

    public CommandLineOption[] Options => _ordered.ToArray();

    public bool Parse(string[]? args)
    {
        _successful = true;
        if (args is null || args.Length == 0) return true;
        for (int i = 0; i < args.Length; i++)
        {
            if (!_options.TryGetValue(StripDashes(args[i]), out var option)) continue;
            if (option.WasFound)
            {
                Log.Warning("Duplicate option found for '" + option.Name + "'");
                continue;
            }
            option.WasFound = true;
            ReadValue(option, args, i);
            // The value argument is examined as a candidate name in the next step too.
        }
        for (int i = 0; i < _ordered.Count; i++)
            if (_ordered[i].IsRequired && !_ordered[i].IsValid) _successful = false;
        return _successful;
    }

    private void ReadValue(CommandLineOption option, string[] args, int i)
    {
        var hasNext = i + 1 < args.Length;
        var next = hasNext ? args[i + 1] : null;
        switch (option.OptionType)
        {
            case CommandLineOptionType.Flag:
                option.IsValid = true;
                return;
            case CommandLineOptionType.String:
                option.IsValid = hasNext && !_options.ContainsKey(next!);
                if (option.IsValid) option.StringValue = next;
                return;
            case CommandLineOptionType.Integer:
                option.IsValid = hasNext && GetInt(next, out var n) && SetInt(option, n);
                return;
            case CommandLineOptionType.Boolean:
                option.IsValid = hasNext && GetBool(next, out var b) && SetBool(option, b);
                return;
            case CommandLineOptionType.Float:
                option.IsValid = hasNext && GetFloat(next, out var f) && SetFloat(option, f);
                return;
            case CommandLineOptionType.File:
                option.IsValid = hasNext && GetInfo(next, out FileInfo? file) && SetFile(option, file!);
                return;
            case CommandLineOptionType.Directory:
                option.IsValid = hasNext && GetInfo(next, out DirectoryInfo? dir) && SetDirectory(option, dir!);
                return;
        }
    }

    // A refused value leaves the old one in place, so these only run after a successful read.
    private static bool SetInt(CommandLineOption o, int v) { o.IntValue = v; return true; }
    private static bool SetBool(CommandLineOption o, bool v) { o.BoolValue = v; return true; }
    private static bool SetFloat(CommandLineOption o, float v) { o.FloatValue = v; return true; }
    private static bool SetFile(CommandLineOption o, FileInfo v) { o.FileValue = v; return true; }
    private static bool SetDirectory(CommandLineOption o, DirectoryInfo v) { o.DirectoryValue = v; return true; }

    public string ErrorMessage
    {
        get
        {
            if (_successful) return string.Empty;
            var text = new StringBuilder("Invalid or missing options:").Append('\n');
            for (int i = 0; i < _ordered.Count; i++)
            {
                var o = _ordered[i];
                if (!o.IsValid) text.Append("- '").Append(o.Name).Append("': ").Append(o.Description).Append('\n');
            }
            return text.ToString();
        }
    }

    public bool GetInt(string? arg, out int value)
    {
        value = 0;
        return Usable(arg) && int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    public bool GetBool(string? arg, out bool value)
    {
        value = false;
        return Usable(arg) && bool.TryParse(arg, out value);
    }

    public bool GetFloat(string? arg, out float value)
    {
        value = 0f;
        return Usable(arg) && float.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A file or directory entry for the path; the entry need not exist.</summary>
    public bool GetInfo<T>(string? arg, out T? value) where T : FileSystemInfo
    {
        value = null;
        if (!Usable(arg)) return false;
        try
        {
            if (typeof(T) == typeof(FileInfo)) value = (T)(FileSystemInfo)new FileInfo(arg!);
            else if (typeof(T) == typeof(DirectoryInfo)) value = (T)(FileSystemInfo)new DirectoryInfo(arg!);
            else return false;
            return true;
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException or System.Security.SecurityException)
        {
            return false;
        }
    }

    public bool IsArgumentAnOption(string? arg) => arg is not null && _options.ContainsKey(StripDashes(arg));

    private bool Usable(string? arg) => !string.IsNullOrEmpty(arg) && !IsArgumentAnOption(arg);

    private static string StripDashes(string arg) => arg.TrimStart('-');
}
