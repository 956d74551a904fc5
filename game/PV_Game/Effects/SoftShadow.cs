/*
 * Start notes the car's starting height and the alpha of each child renderer, and LateUpdate
 * measures lift and fade from those values after the frame's movement.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>A car's blob shadow: stays on the ground under its car, and grows and fades while the car is in the air.</summary>
public sealed class SoftShadow : callbackOnRemoval
{
    [NotCopied] public Transform? tr;
    [NotCopied] public Transform? trParent;
    public Vector3 defScale = Vector3.One;
    [NotCopied] public float defY;
    [NotCopied] public Renderer[] renderers = Array.Empty<Renderer>();
    [NotCopied] public float[] defAlphas = Array.Empty<float>();

    protected override void Awake()
    {
        tr = Transform;
        trParent = Transform.Parent;
    }

    protected override void Start()
    {
        if (trParent is not null) defY = trParent.Position.Y;
        var list = new List<Renderer>();
        // Direct children only; a renderer on this object itself or deeper down does not fade.
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.GetComponent<Renderer>() is { } r) list.Add(r);
        renderers = list.ToArray();
        defAlphas = new float[renderers.Length];
        // Shares its index with renderers; one without a material counts as opaque.
        for (int i = 0; i < renderers.Length; i++) defAlphas[i] = renderers[i].Material?.Color.a ?? 1f;
    }

    protected override void LateUpdate()
    {
        if (trParent is null || tr is null) return;
        var p = trParent.Position;
        tr.Position = new Vector3(p.X, 0f, p.Z);
        // Only the heading is taken, so the shadow lies flat while the car pitches or rolls.
        tr.Rotation = Mathf.Euler(0f, Mathf.ToEuler(trParent.Rotation).Y, 0f);
        float h = p.Y - defY;
        if (h <= 0.2f) return;
        tr.LocalScale = defScale * (1f + 0.1f * h);
        for (int i = 0; i < renderers.Length; i++)
        {
            if (renderers[i].Material is not { } m) continue;
            var c = m.Color;
            // Worked from the stored alpha, so the fade does not build up frame by frame: 0.8 at 2
            // m up gives 0.4, and from 4 m it stays 0.
            c.a = MathF.Max(defAlphas[i] - 0.2f * h, 0f);
            m.Color = c;
        }
    }
}
