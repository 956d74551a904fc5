/*
 * Resolves a curve binding to a live object and returns a delegate that writes a float into one of
 * its members. Bind finds the target and component, then takes a setter from the shared cache,
 * which Build fills through reflection and compiled expressions. A null result means the curve
 * drives nothing, and BoundClip skips it.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Pitvane.Engine;

/// <summary>Turns "LocalPosition.x" on a component type into a compiled setter, built once per type and name.</summary>
internal static class PropertyBinder
{
    /// <summary>
    /// A failed Build is cached as null too, so a bad name is not searched again, though Bind still
    /// logs its warning for each binding.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<object, float>?> Setters = new();

    public static Action<float>? Bind(SceneObject root, CurveBinding binding, EngineLog? log)
    {
        var target = string.IsNullOrEmpty(binding.Path) ? root : root.Transform.Find(binding.Path)?.SceneObject;
        if (target is null) return null;
        if (binding.ComponentType == typeof(SceneObject))
        {
            if (binding.PropertyName is "Active" or "IsActive" or "ActiveSelf")
                return v => { if (target.IsAlive()) target.SetActive(v > 0.5f); };
            return null;
        }
        var component = target.GetComponent(binding.ComponentType);
        if (component is null) return null;
        // The key uses the component's runtime type, not the binding's, so members declared on a
        // subclass are found as well.
        var setter = Setters.GetOrAdd((component.GetType(), binding.PropertyName), static key => Build(key.Item1, key.Item2));
        if (setter is null)
        {
            log?.Write(LogLevel.Warning, $"The animated property '{binding.PropertyName}' does not exist on {component.GetType().Name} (or cannot be written).");
            return null;
        }
        // The cached setter serves every instance of the type; this closure ties it to one
        // component and does nothing once that is destroyed.
        return v => { if (!component.destroyed) setter(component, v); };
    }

    private static Action<object, float>? Build(Type type, string name)
    {
        var parts = name.Split('.');
        if (parts.Length is < 1 or > 2) return null;
        var obj = Expression.Parameter(typeof(object), "c");
        var value = Expression.Parameter(typeof(float), "v");
        var typed = Expression.Convert(obj, type);
        var member = FindMember(type, parts[0]);
        if (member is null) return null;
        var memberType = MemberType(member);
        Expression body;
        if (parts.Length == 1)
        {
            if (!Writable(member)) return null;
            var conv = Convert(value, memberType);
            if (conv is null) return null;
            body = Expression.Assign(Expression.MakeMemberAccess(typed, member), conv);
        }
        else
        {
            if (!memberType.IsValueType || !Writable(member)) return null;
            var sub = FindMember(memberType, parts[1]);
            if (sub is null || !Writable(sub)) return null;
            var conv = Convert(value, MemberType(sub));
            if (conv is null) return null;
            // Reading a value-type member yields a copy, so the part is changed in a temporary and
            // the whole is written back. Driving "LocalPosition.x" thus keeps the current y and z.
            var tmp = Expression.Variable(memberType, "tmp");
            body = Expression.Block(new[] { tmp },
                Expression.Assign(tmp, Expression.MakeMemberAccess(typed, member)),
                Expression.Assign(Expression.MakeMemberAccess(tmp, sub), conv),
                Expression.Assign(Expression.MakeMemberAccess(typed, member), tmp));
        }
        return Expression.Lambda<Action<object, float>>(body, obj, value).Compile();
    }

    private static Expression? Convert(ParameterExpression v, Type to)
    {
        if (to == typeof(float)) return v;
        if (to == typeof(double)) return Expression.Convert(v, typeof(double));
        // Rounds before the cast, which alone would truncate 2.9 to 2. Halves go to the even
        // neighbour: 2.5 gives 2, 3.5 gives 4.
        if (to == typeof(int))
            return Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float) })!, v), typeof(int));
        if (to == typeof(bool)) return Expression.GreaterThan(v, Expression.Constant(0.5f));
        return null;
    }

    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The exact-case pass covers the whole base chain before case is ignored, so an exact
        // match on a base type beats a near match on a derived one.
        for (int pass = 0; pass < 2; pass++)
        {
            var cmp = pass == 0 ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var p in t.GetProperties(flags | BindingFlags.DeclaredOnly))
                    if (p.GetIndexParameters().Length == 0 && string.Equals(p.Name, name, cmp) && p.CanRead) return p;
                // The underscore form reaches backing fields: "_speed" matches "speed" in the
                // first pass and "Speed" in the second.
                foreach (var f in t.GetFields(flags | BindingFlags.DeclaredOnly))
                    if (string.Equals(f.Name, name, cmp) || string.Equals(f.Name, "_" + name, cmp)) return f;
            }
        }
        return null;
    }

    private static Type MemberType(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;

    private static bool Writable(MemberInfo m) => m is PropertyInfo p ? p.CanWrite && p.SetMethod is not null : !((FieldInfo)m).IsInitOnly;
}
