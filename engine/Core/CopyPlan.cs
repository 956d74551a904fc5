/*
 * Turns a memberwise copy, which still shares its references with the source, into a separate
 * copy. For builds and caches a plan per type by reflection, Apply carries it out on one object,
 * and CopyValue decides what each reference becomes, calling Apply again for nested objects. The
 * map from source to copy must be the same throughout one copy operation, as it keeps shared
 * references shared and lets cycles end. It should compare by reference, as the one EngineObject
 * makes does, or equal but distinct objects would merge.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pitvane.Engine;

/// <summary>
/// How Instantiate copies the fields of one type after a memberwise copy: which reference fields need remapping
/// or copying, which value fields hold references, and which run-time fields reset. Built once per type.
/// </summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    private static readonly ConcurrentDictionary<Type, MethodInfo?> AddMethods = new();
    /// <summary>
    /// Binds the protected MemberwiseClone as an open delegate, so it can be called on any object.
    /// A boxed struct comes back in a new box.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>), typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    /// <summary>
    /// Build stops at these types, so fields they declare stay as the memberwise copy left them.
    /// For plain assets, EngineObject.Instantiate clears the ownership and destruction flags
    /// itself.
    /// </summary>
    private static readonly HashSet<Type> CoreTypes = new() { typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(Transform) };

    public FieldInfo[] ReferenceFields = Array.Empty<FieldInfo>();
    public FieldInfo[] StructFields = Array.Empty<FieldInfo>();
    public FieldInfo[] ResetFields = Array.Empty<FieldInfo>();
    public bool IsSimple;

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, Build);

    private static CopyPlan Build(Type type)
    {
        var refs = new List<FieldInfo>();
        var structs = new List<FieldInfo>();
        var resets = new List<FieldInfo>();
        // Climbs the base types one by one, since reflection on a derived type does not return the
        // private fields of its bases.
        for (var t = type; t is not null && t != typeof(object) && !CoreTypes.Contains(t); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // This test comes first, so a readonly simple value keeps its copied value even if
                // marked NotCopied. Readonly reference fields go on to be remapped.
                if (f.IsInitOnly && f.FieldType.IsValueType && IsSimpleValue(f.FieldType)) continue;
                if (f.IsDefined(typeof(NotCopiedAttribute), true)) { resets.Add(f); continue; }
                if (!f.FieldType.IsValueType) refs.Add(f);
                else if (!IsSimpleValue(f.FieldType)) structs.Add(f);
            }
        }
        return new CopyPlan
        {
            ReferenceFields = refs.ToArray(),
            StructFields = structs.ToArray(),
            ResetFields = resets.ToArray(),
            IsSimple = refs.Count == 0 && structs.Count == 0 && resets.Count == 0,
        };
    }

    private static readonly ConcurrentDictionary<Type, bool> SimpleValues = new();

    /// <summary>A value type whose fields hold no references (deep copied by a memberwise copy).</summary>
    internal static bool IsSimpleValue(Type t) => SimpleValues.GetOrAdd(t, static type =>
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer) return true;
        if (!type.IsValueType) return false;
        if (Nullable.GetUnderlyingType(type) is { } inner) return IsSimpleValue(inner);
        // One reference anywhere inside is enough: a struct of an int and a string is not simple,
        // while one of two ints is.
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (f.FieldType == type || !IsSimpleValue(f.FieldType)) return false;
        return true;
    });

    /// <summary>Applies the plan to a fresh memberwise copy.</summary>
    public void Apply(object copy, Dictionary<object, object> map)
    {
        if (IsSimple) return;
        if (ResetFields.Length > 0)
        {
            object? fresh = null;
            // A new instance supplies the reset values, so field initialisers count. This runs the
            // parameterless constructor, public or not, with its side effects. A type without one
            // gets default values instead; exceptions thrown by the constructor are not caught
            // here.
            try { fresh = Activator.CreateInstance(copy.GetType(), nonPublic: true); } catch (MissingMethodException) { }
            foreach (var f in ResetFields) f.SetValue(copy, fresh is null ? Default(f.FieldType) : f.GetValue(fresh));
        }
        foreach (var f in ReferenceFields)
        {
            var v = f.GetValue(copy);
            if (v is null) continue;
            var nv = CopyValue(v, map);
            // Strings, types and engine objects outside the map come back unchanged and need no
            // reflection write.
            if (!ReferenceEquals(v, nv)) f.SetValue(copy, nv);
        }
        foreach (var f in StructFields)
        {
            var boxed = f.GetValue(copy);
            if (boxed is null) continue;
            For(f.FieldType).Apply(boxed, map);
            // GetValue returned a boxed copy, so the changes Apply made reach the object only
            // through this write.
            f.SetValue(copy, boxed);
        }
    }

    private static object? Default(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    /// <summary>The value a copied field takes: remapped engine objects, copied collections, copied plain data.</summary>
    public static object? CopyValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null: return null;
            case string: return v;
            case Delegate: return null; // run-time listeners are not copied
            case Type: return v;
            // A reference to an object being cloned moves to its clone; one to anything else, such
            // as a shared texture, still points at the original.
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
        }
        // Reference-type copies enter the map before their contents are filled. If A holds B and B
        // holds A, the second visit to A finds its copy here instead of recursing forever.
        if (map.TryGetValue(v, out var done)) return done;
        var type = v.GetType();
        if (type.IsValueType)
        {
            // A struct held in an array, collection or object field may hold references too; copy it in a new box.
            if (IsSimpleValue(type)) return v;
            var box = ShallowCopy(v);
            For(type).Apply(box, map);
            return box;
        }
        if (v is Array arr)
        {
            var elem = type.GetElementType()!;
            var copyArr = (Array)arr.Clone();
            map[v] = copyArr;
            // For int[] or string[] the clone is already complete; other elements may hold
            // references and are copied one by one.
            if (!(elem.IsValueType && IsSimpleValue(elem)) && elem != typeof(string))
                for (int i = 0; i < copyArr.Length; i++) copyArr.SetValue(CopyValue(arr.GetValue(i), map), i);
            return copyArr;
        }
        if (IsSystemType(type))
        {
            // Other system objects, such as a StringBuilder, stay shared with the source. A
            // project class derived from List<T> is not a system type and is copied field by field
            // below.
            if (!type.IsGenericType || type.Namespace is not ("System.Collections.Generic" or "System.Collections.ObjectModel")) return v;
            return CopyCollection(v, type, map);
        }
        // No constructor runs for such objects; their fields start as the source's values.
        var shallow = ShallowCopy(v);
        map[v] = shallow;
        For(type).Apply(shallow, map);
        return shallow;
    }

    private static readonly ConcurrentDictionary<Type, Func<object, object>?> PlainCopiers = new();

    private static object CopyCollection(object v, Type type, Dictionary<object, object> map)
    {
        // Lists and sets of plain values need no remapping: copy them through their copy constructor.
        var plain = PlainCopiers.GetOrAdd(type, MakePlainCopier);
        // Null means the type does not qualify, and that answer is cached too.
        if (plain is not null)
        {
            var fast = plain(v);
            map[v] = fast;
            return fast;
        }
        object copy;
        try { copy = Activator.CreateInstance(type)!; }
        catch (MissingMethodException) { return v; }
        map[v] = copy;
        if (v is IDictionary dict && copy is IDictionary target)
        {
            // Keys are remapped as well, so an entry keyed by a cloned component is found under
            // the clone.
            foreach (DictionaryEntry e in dict) target[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
            return copy;
        }
        if (v is IList list && copy is IList targetList)
        {
            foreach (var e in list) targetList.Add(CopyValue(e, map));
            return copy;
        }
        // Sets are filled through Add and Queue<T> through Enqueue, looked up once per type.
        var add = AddMethods.GetOrAdd(type, static t =>
        {
            var args = t.GetGenericArguments();
            return args.Length == 1 ? t.GetMethod("Add", new[] { args[0] }) ?? t.GetMethod("Enqueue", new[] { args[0] }) : null;
        });
        if (add is null || v is not IEnumerable items) return v;
        var one = new object?[1];
        foreach (var e in items)
        {
            one[0] = CopyValue(e, map);
            add.Invoke(copy, one);
        }
        return copy;
    }

    private static Func<object, object>? MakePlainCopier(Type type)
    {
        // Throws for a non-generic type; CopyValue has already ruled those out.
        var def = type.GetGenericTypeDefinition();
        if (def != typeof(List<>) && def != typeof(HashSet<>)) return null;
        var elem = type.GetGenericArguments()[0];
        if (!(elem == typeof(string) || (elem.IsValueType && IsSimpleValue(elem)))) return null;
        var ctor = type.GetConstructor(new[] { typeof(IEnumerable<>).MakeGenericType(elem) });
        if (ctor is null) return null;
        var p = System.Linq.Expressions.Expression.Parameter(typeof(object));
        var body = System.Linq.Expressions.Expression.New(ctor,
            System.Linq.Expressions.Expression.Convert(p, ctor.GetParameters()[0].ParameterType));
        // For List<int> this compiles the equivalent of o => (object)new
        // List<int>((IEnumerable<int>)o), which avoids reflection on later copies.
        return System.Linq.Expressions.Expression.Lambda<Func<object, object>>(
            System.Linq.Expressions.Expression.Convert(body, typeof(object)), p).Compile();
    }

    private static bool IsSystemType(Type t)
    {
        var ns = t.Namespace;
        // The dot in the prefix matters: a namespace such as SystemTools does not count. Types
        // without a namespace do not either, so they are copied field by field.
        return ns is not null && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal));
    }
}
