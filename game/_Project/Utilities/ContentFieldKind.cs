namespace Mireth.Project.Managers;

/// <summary>The JSON type a member of the content document must have when it is present and not null.</summary>
internal enum ContentFieldKind
{
    Text,
    /// <summary>A whole number within 32-bit integers.</summary>
    Int,
    Bool,
    /// <summary>A whole number, or text the build parses as one (the trophy star goals).</summary>
    IntOrText,
    /// <summary>An array of objects, each of the field's element shape.</summary>
    Objects,
}
