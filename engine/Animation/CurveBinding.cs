namespace Pitvane.Engine;

/// <summary>Which property a curve drives: a component type on the object at a path below the animated root, and a property name.</summary>
public sealed class CurveBinding
{
    public CurveBinding(string path, Type componentType, string propertyName, AnimationCurve curve)
    {
        Path = path ?? string.Empty;
        ComponentType = componentType ?? throw new ArgumentNullException(nameof(componentType));
        PropertyName = propertyName ?? throw new ArgumentNullException(nameof(propertyName));
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
    }

    /// <summary>"" for the root itself, else "Child/Grandchild".</summary>
    public string Path { get; }

    /// <summary>A component type, or <see cref="SceneObject"/> for the object's "Active" switch.</summary>
    public Type ComponentType { get; }

    /// <summary>A float, int or bool member, or a part of a vector or colour member ("LocalPosition.x", "Color.a").</summary>
    public string PropertyName { get; }

    public AnimationCurve Curve { get; }
}
