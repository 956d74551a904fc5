namespace Pitvane.Engine;

/// <summary>Thrown when code touches an engine object after it was destroyed.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException(string typeName, string objectName)
        : base($"The {typeName} '{objectName}' has been destroyed but is still being accessed. Check it with IsAlive() first.")
    {
        TypeName = typeName;
        ObjectName = objectName;
    }

    public string TypeName { get; }
    public string ObjectName { get; }
}
