namespace Mireth.Tolvane.Localization;

/// <summary>A placeholder "%token%" in a localized text and the value that replaces it.</summary>
public readonly record struct Token(string token, string value);
