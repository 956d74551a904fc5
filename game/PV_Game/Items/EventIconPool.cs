using Pitvane.Engine;

/// <summary>
/// The icons that have landed, kept switched off on their layer by the template they were made from, so the next
/// icon of a kind is the same object shown again: a race's steady stream of rewards (a refuel's icon every few
/// metres) makes no new objects. It goes with the layer.
/// </summary>
public sealed class EventIconPool : Behaviour
{
    private readonly Dictionary<SceneObject, List<EventIcon>> _free = new();
    private readonly List<EventIcon> _freeBare = new();

    /// <summary>The pool of the layer <paramref name="parent"/>, made with its first icon.</summary>
    public static EventIconPool Of(Transform parent) =>
        parent.SceneObject.GetComponent<EventIconPool>() ?? parent.SceneObject.AddComponent<EventIconPool>();

    /// <summary>A landed icon of <paramref name="template"/> (none: the bare icons), still switched off; none when every one is flying.</summary>
    public EventIcon? Take(SceneObject? template)
    {
        var list = template is null ? _freeBare : _free.GetValueOrDefault(template);
        if (list is null) return null;
        while (list.Count > 0)
        {
            var icon = list[^1];
            list.RemoveAt(list.Count - 1);
            if (icon.IsAlive()) return icon;
        }
        return null;
    }

    /// <summary>Whether a landed icon of <paramref name="template"/> waits for the next of its kind.</summary>
    public bool HasWaiting(SceneObject? template)
    {
        var list = template is null ? _freeBare : _free.GetValueOrDefault(template);
        if (list is null) return false;
        foreach (var icon in list)
            if (icon.IsAlive()) return true;
        return false;
    }

    /// <summary>Keeps a landed icon for the next of its kind.</summary>
    public void Return(EventIcon icon, SceneObject? template)
    {
        List<EventIcon> list;
        if (template is null) list = _freeBare;
        else if (!_free.TryGetValue(template, out list!))
        {
            list = new List<EventIcon>(4);
            _free[template] = list;
        }
        if (!list.Contains(icon)) list.Add(icon);
    }
}
