namespace Pitvane.Engine;

/// <summary>Run-time state that <c>Instantiate</c> does not copy: the clone starts with the field's default.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class NotCopiedAttribute : Attribute { }
