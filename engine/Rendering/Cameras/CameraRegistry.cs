namespace Pitvane.Engine;

/// <summary>The enabled cameras of one engine, kept sorted by depth (stable for equal depths).</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();
    private bool _dirty;

    public IReadOnlyList<Camera> Ordered
    {
        get
        {
            if (_dirty)
            {
                // Insertion sort keeps equal depths in enable order and allocates nothing.
                for (int i = 1; i < _cameras.Count; i++)
                {
                    var c = _cameras[i];
                    int j = i - 1;
                    while (j >= 0 && _cameras[j].Depth > c.Depth) { _cameras[j + 1] = _cameras[j]; j--; }
                    _cameras[j + 1] = c;
                }
                _dirty = false;
            }
            return _cameras;
        }
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
        _dirty = true;
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    /// <summary>Re-sorts after a depth change.</summary>
    public void MarkDirty() => _dirty = true;
}
