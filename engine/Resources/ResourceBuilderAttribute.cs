namespace Pitvane.Engine;

/// <summary>
/// Marks a static class of editor data as the builder of a resource path. The class has a
/// <c>public static object Build()</c> (or <c>Build(string path)</c> when it builds several paths);
/// <see cref="ResourceRegistry.RegisterAssembly"/> finds it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ResourceBuilderAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
