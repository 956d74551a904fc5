/*
 * Attaches optional text to a class as metadata; Description stays null unless the constructor or
 * the named property sets it.
 */
namespace Mireth.Tolvane.Attributes;

/// <summary>A short description of a framework manager.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BoilerplateDescriptionAttribute : Attribute
{
    public BoilerplateDescriptionAttribute() { }

    public BoilerplateDescriptionAttribute(string description) => Description = description;

    public string? Description { get; set; }
}
