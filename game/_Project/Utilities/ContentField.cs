namespace Mireth.Project.Managers;

/// <summary>One member of a record of the content document: its key, its type and, for lists, its elements' shape.</summary>
internal sealed record ContentField(string Key, ContentFieldKind Kind, ContentField[]? Element = null);
