using System.Collections;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI;

/// <summary>
/// Keeps a pool of sparkles and shows the next hidden one at a random place every quarter second or so: inside
/// its spawn area when it has one, anywhere on the screen otherwise.
/// </summary>
public class TwinkleController : Behaviour
{
    public const float ExtraPause = 0.25f;

    public Twinkle? _twinkleTemplate;
    public RectTransform? _rectTransformSpawnArea;
    [NotCopied] private List<Twinkle> _twinkleList = new();
    public int _twinklePoolSize = 5;
    public float _minTimeBetweenTwinkles = 0.25f;
    public float _timeBetweenTwinkles = 0.25f;
    [NotCopied] internal Random _random = Random.Shared;
    [NotCopied] private readonly Vector3[] _corners = new Vector3[4];

    internal IReadOnlyList<Twinkle> Pool => _twinkleList;

    protected override void Awake()
    {
        if (_twinkleTemplate is null) return;
        for (int i = 0; i < _twinklePoolSize; i++)
        {
            var twinkle = Instantiate(_twinkleTemplate, Transform, worldPositionStays: false);
            twinkle.Transform.LocalPosition = Vector3.Zero;
            twinkle.Transform.LocalRotation = Quaternion.Identity;
            _twinkleList.Add(twinkle);
        }
    }

    protected override void Start() => StartRoutine(Twinkles());

    private IEnumerator Twinkles()
    {
        while (true)
        {
            ShowNext();
            yield return new WaitForSeconds(_timeBetweenTwinkles);
            _timeBetweenTwinkles = _minTimeBetweenTwinkles + (float)_random.NextDouble() * ExtraPause;
        }
    }

    /// <summary>Shows the first hidden sparkle of the pool at a random place; none when all are showing.</summary>
    internal Twinkle? ShowNext()
    {
        for (int i = 0; i < _twinkleList.Count; i++)
        {
            var twinkle = _twinkleList[i];
            if (!twinkle.IsAlive() || twinkle.SceneObject.ActiveSelf) continue;
            twinkle.Transform.Position = RandomPlace();
            twinkle.SceneObject.SetActive(true);
            return twinkle;
        }
        return null;
    }

    private Vector3 RandomPlace()
    {
        if (_rectTransformSpawnArea is not null)
        {
            _rectTransformSpawnArea.GetWorldCorners(_corners);
            return new Vector3(Between(_corners[0].X, _corners[3].X), Between(_corners[0].Y, _corners[1].Y), 0f);
        }
        return new Vector3(_random.Next(0, Screen.Width), _random.Next(0, Screen.Height), 0f);
    }

    private float Between(float a, float b) => a + (float)_random.NextDouble() * (b - a);
}
