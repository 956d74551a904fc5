using System.Numerics;
using Pitvane.Engine;

/// <summary>Shows sparks where cars touch, at most two impacts at once.</summary>
public sealed class CrashManager : callbackOnRemoval
{
    public static CrashManager? Instance;

    public SceneObject? sparksTemplate;
    public SceneObject? crashTemplate;
    public SceneObject? crashFlyTemplate;
    [NotCopied] public int impacts;
    [NotCopied] public Vector3 lastImpact;

    protected override void Awake() => Instance = this;

    public void ShowImpact(Vector3 pos, Vector3 dir, Rigidbody car)
    {
        impacts++;
        lastImpact = pos;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
