/*
 * Calls a method by name on a stored target, with either a fixed argument or the event's own. A
 * scene object gets the name through SendMessage; any other target is searched by reflection, and
 * the result is cached by type, name and argument type. A dead target or an empty name makes the
 * call do nothing.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pitvane.Engine.UI;

/// <summary>
/// A listener stored with a template: a target object and a method name. Instantiate copies it and points the
/// target at the copy when the target lies inside the copied hierarchy.
/// </summary>
public sealed class PersistentCall
{
    /// <summary>
    /// Shared by all calls. A failed search is cached as null too, so the reflection walk is not
    /// repeated, though the warning is logged each time.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Methods = new();

    public EngineObject? Target { get; set; }
    public string MethodName { get; set; } = string.Empty;
    public PersistentArgument Argument { get; set; }
    public float FloatArgument { get; set; }
    public int IntArgument { get; set; }
    public string? StringArgument { get; set; }
    public bool BoolArgument { get; set; }

    internal void Invoke(object? eventArgument, bool hasEventArgument)
    {
        if (!Target.IsAlive() || string.IsNullOrEmpty(MethodName)) return;
        object? arg = Argument switch
        {
            PersistentArgument.Float => FloatArgument,
            PersistentArgument.Int => IntArgument,
            PersistentArgument.String => StringArgument,
            PersistentArgument.Bool => BoolArgument,
            PersistentArgument.EventDefined when hasEventArgument => eventArgument,
            _ => null,
        };
        // False also for EventDefined on an event without argument; the search then accepts
        // parameterless methods only.
        bool withArg = Argument != PersistentArgument.Void && (Argument != PersistentArgument.EventDefined || hasEventArgument);
        if (Target is SceneObject so)
        {
            so.SendMessage(MethodName, arg);
            return;
        }
        var argType = withArg ? ArgumentType(arg, eventArgument) : null;
        var method = Methods.GetOrAdd((Target.GetType(), MethodName, argType), static key => Find(key.Item1, key.Item2, key.Item3));
        if (method is null)
        {
            Log.Warning($"The listener '{MethodName}' was not found on {Target.GetType().Name} '{Target.Name}'.");
            return;
        }
        try
        {
            // A parameterless match drops the argument, so a Float listener naming a method that
            // takes nothing still runs.
            method.Invoke(Target, method.GetParameters().Length == 0 ? null : new[] { arg });
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the listener throws, so the inner exception is the useful one.
            Log.Exception(e.InnerException);
        }
    }

    private Type? ArgumentType(object? arg, object? eventArgument) => Argument switch
    {
        PersistentArgument.Float => typeof(float),
        PersistentArgument.Int => typeof(int),
        PersistentArgument.String => typeof(string),
        PersistentArgument.Bool => typeof(bool),
        _ => (arg ?? eventArgument)?.GetType() ?? typeof(object),
    };

    /// <summary>
    /// Walks from the actual type up, reading declared members at each level so that private base
    /// methods are found as well. A one-parameter match wins at once, even from a base class; the
    /// parameterless method nearest the actual type is the fallback.
    /// </summary>
    private static MethodInfo? Find(Type type, string name, Type? argType)
    {
        MethodInfo? noArg = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && argType is not null && ps[0].ParameterType.IsAssignableFrom(argType)) return m;
                if (ps.Length == 0) noArg ??= m;
            }
        }
        return noArg;
    }
}
