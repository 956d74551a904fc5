using System.Globalization;

namespace Mireth.Tolvane.CommandLine;

/// <summary>A declared command-line option of one value kind, named without its leading dashes.</summary>
public sealed class CommandLineOption
{
    private int _intValue;
    private bool _boolValue;
    private float _floatValue;
    private string? _stringValue;
    private FileInfo? _fileValue;
    private DirectoryInfo? _directoryValue;
    private readonly CommandLineOptionType _optionType;
    private readonly string _name;
    private readonly string _description;
    private readonly bool _required;

    /// <summary>Found with a usable value (a flag: found).</summary>
    public bool IsValid { get; internal set; }

    public bool WasFound { get; internal set; }

    public CommandLineOption(CommandLineOptionType type, string name) : this(type, name, string.Empty, false) { }

    public CommandLineOption(CommandLineOptionType type, string name, string description) : this(type, name, description, false) { }

    public CommandLineOption(CommandLineOptionType type, string name, string description, bool required)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _optionType = type;
        _name = name;
        _description = description ?? string.Empty;
        _required = required;
    }

    public CommandLineOptionType OptionType => _optionType;
    public string Name => _name;
    public string Description => _description;
    public bool IsRequired => _required;

    public int IntValue { get => _intValue; set => _intValue = value; }
    public bool BoolValue { get => _boolValue; set => _boolValue = value; }
    public float FloatValue { get => _floatValue; set => _floatValue = value; }
    public string? StringValue { get => _stringValue; set => _stringValue = value; }
    public FileInfo? FileValue { get => _fileValue; set => _fileValue = value; }
    public DirectoryInfo? DirectoryValue { get => _directoryValue; set => _directoryValue = value; }

    public override string ToString()
    {
        var value = _optionType switch
        {
            CommandLineOptionType.Integer => _intValue.ToString(CultureInfo.InvariantCulture),
            CommandLineOptionType.Boolean => _boolValue ? "True" : "False",
            CommandLineOptionType.Float => _floatValue.ToString(CultureInfo.CurrentCulture),
            CommandLineOptionType.File => _fileValue?.FullName ?? string.Empty,
            CommandLineOptionType.Directory => _directoryValue?.FullName ?? string.Empty,
            _ => string.Empty,
        };
        return $"Name: {_name}, Type: {_optionType}, Valid: {(IsValid ? "True" : "False")}, Value: {value}";
    }
}
