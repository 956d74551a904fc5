using Pitvane.Engine;

namespace Mireth.Project.UI;

/// <summary>Keeps a camera's view as wide on narrow screens as at aspect 2: field of view = twice the start value / aspect.</summary>
public class ResolutionAdapt : Behaviour
{
    [NotCopied] private Camera? _cam;
    [NotCopied] private float _defaultFOV;

    protected override void Start()
    {
        _cam = SceneObject.GetComponent<Camera>();
        if (_cam is not null) _defaultFOV = 2f * _cam.FieldOfView;
    }

    protected override void Update()
    {
        if (_cam.IsAlive()) _cam!.FieldOfView = _defaultFOV / _cam.Aspect;
    }
}
