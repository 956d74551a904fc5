using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>Child objects under a component's object; each child keeps its world placement when parented.</summary>
public static class ComponentExtensions
{
    private const string DefaultObjectName = "New Object";

    public static SceneObject CreateChild(this Component component, string? name, params Type[] components)
    {
        var child = new SceneObject(string.IsNullOrEmpty(name) ? DefaultObjectName : name);
        for (int i = 0; i < components.Length; i++) child.AddComponent(components[i]);
        child.Transform.ResetTransforms();
        child.Transform.SetParent(component.Transform, true);
        return child;
    }

    /// <summary>A copy of <paramref name="source"/> named exactly as it (no clone suffix).</summary>
    public static SceneObject? CreateChild(this Component component, SceneObject? source) => CreateChild(component, source, null);

    public static SceneObject? CreateChild(this Component component, SceneObject? source, string? name)
    {
        if (source is null) return null;
        var copy = EngineObject.Instantiate(source, component.Transform, true);
        copy.Name = string.IsNullOrEmpty(name) ? source.Name : name;
        return copy;
    }

    public static T CreateChild<T>(this Component component) where T : Component, new() => CreateChild<T>(component, typeof(T).Name);

    public static T CreateChild<T>(this Component component, string? name) where T : Component, new()
    {
        var child = new SceneObject(string.IsNullOrEmpty(name) ? typeof(T).Name : name);
        child.Transform.SetParent(component.Transform, true);
        return child.AddComponent<T>();
    }

    /// <summary>A copy of the component <paramref name="source"/> with its object, named <paramref name="name"/> or as the source.</summary>
    public static T? CreateChild<T>(this Component component, T? source, string? name) where T : Component
    {
        if (source is null) return null;
        var copy = EngineObject.Instantiate(source, component.Transform, true);
        copy.SceneObject.Name = string.IsNullOrEmpty(name) ? source.SceneObject.Name : name;
        return copy;
    }
}
