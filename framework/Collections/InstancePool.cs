using System.Collections;
using Pitvane.Engine;

namespace Mireth.Tolvane.Collections;

/// <summary>
/// Keeps ready-made copies of one template under its object. Pre-warms one copy per frame from its start,
/// then raises <see cref="Ready"/>; hands out waiting copies first in, first out, and can grow on demand.
/// </summary>
public sealed class InstancePool : Behaviour
{
    private int _capacity = 5;
    private SceneObject? _template;
    private bool _dontDestroyOnLoad;
    private readonly List<SceneObject> _activePool = new(16);
    private readonly List<SceneObject> _waitingPool = new(16);

    public event Action<InstancePool>? Ready;

    public int Capacity
    {
        get => _capacity;
        set
        {
            if (_activePool.Count > 0 || _waitingPool.Count > 0)
                throw new InvalidOperationException("The pool's size cannot be changed after it has been initialized.");
            _capacity = Math.Max(0, value);
        }
    }

    public SceneObject? Template
    {
        get => _template;
        set
        {
            if (_template is not null)
                throw new InvalidOperationException("The pool's template cannot be reassigned once assigned.");
            _template = value;
        }
    }

    public bool DontDestroyOnSceneLoad
    {
        get => _dontDestroyOnLoad;
        set => _dontDestroyOnLoad = value;
    }

    public int ActiveCount => _activePool.Count;

    public int TotalSize => _activePool.Count + _waitingPool.Count;

    protected override void Start() => StartRoutine(Prewarm());

    private IEnumerator Prewarm()
    {
        if (_dontDestroyOnLoad) SceneObject.KeepAcrossSceneLoads();
        if (_capacity > 0 && _template is not null)
        {
            // The capacity is read again each step: taking with growth during the warm-up raises it.
            for (int i = 0; i < _capacity; i++)
            {
                var copy = MakeCopy();
                copy.SetActive(false);
                _waitingPool.Add(copy);
                yield return null;
            }
        }
        Ready?.Invoke(this);
    }

    private SceneObject MakeCopy() => this.CreateChild(_template)!;

    public SceneObject? GetObject(bool grow)
    {
        if (_waitingPool.Count > 0)
        {
            var obj = _waitingPool[0];
            _waitingPool.RemoveAt(0);
            obj.SetActive(true);
            _activePool.Add(obj);
            return obj;
        }
        if (!grow || _template is null) return null;
        var fresh = MakeCopy();
        _activePool.Add(fresh);
        _capacity++;
        return fresh;
    }

    public SceneObject[]? GetObjects(int count, bool grow)
    {
        if (count < 0) throw new ArgumentException("No array can be given from a negative count.", nameof(count));
        if (count == 0) return null;
        if (_waitingPool.Count < count && grow && _template is not null)
        {
            var missing = count - _waitingPool.Count;
            for (int i = 0; i < missing; i++)
            {
                var copy = MakeCopy();
                copy.SetActive(false);
                _waitingPool.Add(copy);
            }
            _capacity += missing;
        }
        var taken = Math.Min(count, _waitingPool.Count);
        var result = new SceneObject[taken];
        for (int i = 0; i < taken; i++)
        {
            var obj = _waitingPool[i];
            obj.SetActive(true);
            _activePool.Add(obj);
            result[i] = obj;
        }
        _waitingPool.RemoveRange(0, taken);
        return result;
    }

    public void ReturnObject(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var index = _activePool.IndexOf(obj);
        if (index < 0) throw new ArgumentException("The object is not an active member of this pool.", nameof(obj));
        obj.SetActive(false);
        _activePool.RemoveAt(index);
        _waitingPool.Add(obj);
    }

    public void ReturnAllActiveObjects()
    {
        for (int i = 0; i < _activePool.Count; i++)
        {
            _activePool[i].SetActive(false);
            _waitingPool.Add(_activePool[i]);
        }
        _activePool.Clear();
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < _waitingPool.Count; i++) Destroy(_waitingPool[i]);
        for (int i = 0; i < _activePool.Count; i++) Destroy(_activePool[i]);
        _waitingPool.Clear();
        _activePool.Clear();
    }
}
