/*
 * Keeps parameters and layers in two lists that only grow, exposed through read-only views. The
 * constructor adds a first layer, so BaseLayer has an index 0 to return from the start.
 * AddParameter asks FindParameter first to keep names unique, whereas AddLayer accepts a name
 * already in use.
 */
namespace Pitvane.Engine;

/// <summary>Editor data for animators: the parameters and the layers of states. Shared by every animator that uses it.</summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorControllerLayer> _layers = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name;
        _layers.Add(new AnimatorControllerLayer("Base Layer"));
    }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public AnimatorControllerLayer BaseLayer => _layers[0];

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        if (FindParameter(name) is not null) throw new ArgumentException($"The controller '{Name}' already has a parameter '{name}'.", nameof(name));
        var p = new AnimatorControllerParameter(name, type);
        _parameters.Add(p);
        return p;
    }

    public AnimatorControllerParameter? FindParameter(string name)
    {
        // The comparison is case-sensitive, so "Speed" and "speed" count as two parameters and
        // AddParameter accepts both.
        for (int i = 0; i < _parameters.Count; i++)
            if (_parameters[i].Name == name) return _parameters[i];
        return null;
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        var l = new AnimatorControllerLayer(name);
        _layers.Add(l);
        return l;
    }
}
