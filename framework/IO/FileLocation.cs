namespace Mireth.Tolvane.IO;

public enum FileLocation
{
    Temporary = 0,
    Permanent = 1,
}
