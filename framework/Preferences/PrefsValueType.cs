namespace Mireth.Tolvane.Preferences;

/// <summary>The kind of value a cached preference holds.</summary>
public enum PrefsValueType
{
    None = -1,
    Integer = 0,
    String = 1,
    Boolean = 2,
    Float = 3,
}
