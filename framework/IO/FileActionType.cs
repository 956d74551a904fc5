namespace Mireth.Tolvane.IO;

public enum FileActionType
{
    Read = 0,
    Write = 1,
    Delete = 2,
}
