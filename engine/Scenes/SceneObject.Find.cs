/*
 * Finds live scene objects and components by name, path, tag or type, and calls methods on
 * behaviours by name. Apart from path lookups, the searches hand a visitor to the scene system's
 * Walk, which goes depth first and stops when the visitor returns false. Templates are not found,
 * since they belong to no scene. SendMessage goes through InvokeByName, which looks up the method
 * by reflection once per type and name and keeps the answer in a shared static cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pitvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Misses are cached as null too, so a behaviour without the method costs no further
    /// reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MessageTargets = new();

    /// <summary>An active object by name, or by path "A/B/C" from a scene root.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var engine = GameEngine.Current;
        // A slash ties the search to the roots: "/A" matches only a root named A, while "A"
        // matches at any depth.
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            var slash = trimmed.IndexOf('/');
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in engine.Scenes.AllScenes())
            foreach (var root in scene.roots)
            {
                if (root.destroyed || root.RawName != rootName || !root._activeInHierarchy) continue;
                // For "A/B/C" the root name is "A" and "B/C" is looked up below it. If that fails,
                // the loop goes on to the next root of the same name.
                var t = slash < 0 ? root.transform : root.transform.Find(trimmed[(slash + 1)..]);
                // Transform.Find also returns inactive objects, so the result is checked here; the
                // flag already accounts for its ancestors.
                if (t is not null && t.owner!._activeInHierarchy) return t.owner;
            }
            return null;
        }
        SceneObject? found = null;
        engine.Scenes.Walk(o =>
        {
            if (o._activeInHierarchy && o.RawName == nameOrPath) { found = o; return false; }
            return true;
        }, includeInactive: false);
        return found;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        SceneObject? found = null;
        GameEngine.Current.Scenes.Walk(o =>
        {
            if (o._tag == tag) { found = o; return false; }
            return true;
        }, includeInactive: false);
        return found;
    }

    public static SceneObject[] FindObjectsWithTag(string tag)
    {
        var list = new List<SceneObject>();
        GameEngine.Current.Scenes.Walk(o =>
        {
            // Returning true after a match keeps the walk going, so the array follows walk order.
            if (o._tag == tag) list.Add(o);
            return true;
        }, includeInactive: false);
        return list.ToArray();
    }

    /// <summary>The first component of type T on the objects of the loaded scenes (active ones unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        GameEngine.Current.Scenes.Walk(o =>
        {
            for (int i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c is T t && !c.destroyed)
                {
                    found = t;
                    // Leaves the visitor and ends the whole walk, so the first match in walk order
                    // wins.
                    return false;
                }
            }
            return true;
        }, includeInactive);
        return found;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GameEngine.Current.Scenes.Walk(o =>
        {
            for (int i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c is T t && !c.destroyed) list.Add(t);
            }
            return true;
        }, includeInactive);
        return list.ToArray();
    }

    /// <summary>Calls the method <paramref name="methodName"/> (no parameter, or one) on every behaviour of this object; silent when none answers.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        ThrowIfDead();
        // Count is read on each turn, so a behaviour appended by a called method gets the message
        // in the same call.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed) continue;
            InvokeByName(b, methodName, argument);
        }
    }

    /// <summary>Calls a method by name on a behaviour; false when it has none.</summary>
    internal static bool InvokeByName(Behaviour target, string methodName, object? argument)
    {
        var method = MessageTargets.GetOrAdd((target.GetType(), methodName), static key => FindMessageMethod(key.Item1, key.Item2));
        if (method is null) return false;
        var ps = method.GetParameters();
        try
        {
            // A method without parameters ignores the argument. One with a parameter gets null if
            // none was given, which reflection turns into the default for a value type. An
            // argument of the wrong type throws to the caller, as the catch below only covers
            // exceptions raised inside the method.
            method.Invoke(target, ps.Length == 0 ? null : new[] { argument });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Logging the inner exception lets SendMessage carry on with the next behaviour. The
            // result is still true, because a method was found.
            Log.Exception(e.InnerException);
        }
        return true;
    }

    private static MethodInfo? FindMessageMethod(Type type, string name)
    {
        // Climbs from the most derived type, so an override or a redeclared method wins. Each
        // level is read with DeclaredOnly because reflection on a derived type does not return the
        // private methods of its bases.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                // An overload with two or more parameters is passed over, and the search goes on
                // to other overloads and then to base types.
                if (m.GetParameters().Length <= 1) return m;
            }
        }
        return null;
    }

    /// <summary>
    /// Destroying a scene object covers its whole hierarchy, so the request goes to the lifecycle
    /// and not to this object alone.
    /// </summary>
    private protected override void OnDestroyRequested()
    {
        engine.Lifecycle.DestroyHierarchy(this);
    }
}
