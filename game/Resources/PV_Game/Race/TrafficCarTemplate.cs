using System.Numerics;
using Pitvane.Engine;

/// <summary>A traffic car template on a shared body model: "Renderer/LOD0" (whole) and "LOD1" (body alone), physics, control, paint and its tier's speed range.</summary>
internal static class TrafficCarTemplate
{
    public static SceneObject Build(string name, int modelId, float minSpeed, float maxSpeed, Color paint)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = "Traffic";
        var t = root.Transform;
        var renderer = new SceneObject("Renderer", t);
        var lod0 = new SceneObject("LOD0", renderer.Transform);
        RaceCarBody.Build(lod0.Transform, modelId, paint, axles: lod0.Transform);
        var lod1 = new SceneObject("LOD1", renderer.Transform);
        RaceCarBody.Build(lod1.Transform, modelId, paint, axles: null);
        lod1.SetActive(false);
        var shadow = StockCarBody.Shadow(t);
        var body = StockCarBody.Physics(root, 1000f);
        body.SceneObject.GetComponent<BoxCollider>()!.Enabled = false; // on only near the player
        var physics = root.AddComponent<CarPhysics>();
        physics.softShadow = shadow;
        root.AddComponent<CarControl_Traffic>();
        root.AddComponent<CarPaint>();
        var p = root.AddComponent<TrafficCarParams>();
        p.minSpeed = minSpeed;
        p.maxSpeed = maxSpeed;
        root.AddComponent<PopulationGroup>();
        return root;
    }
}
