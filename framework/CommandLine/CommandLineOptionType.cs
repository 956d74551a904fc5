namespace Mireth.Tolvane.CommandLine;

public enum CommandLineOptionType
{
    Integer = 0,
    Boolean = 1,
    Float = 2,
    String = 3,
    File = 4,
    Directory = 5,
    Flag = 6,
}
