using System.Numerics;
using Pitvane.Engine;

/// <summary>A traffic car template: "Renderer/LOD0" and "LOD1" bodies, physics, control, paint and its tier's speed range.</summary>
internal static class TrafficCarTemplate
{
    public static SceneObject Build(string name, float minSpeed, float maxSpeed, Color paint)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = "Traffic";
        var t = root.Transform;
        var renderer = new SceneObject("Renderer", t);
        var lod0 = new SceneObject("LOD0", renderer.Transform);
        StockCarBody.Build(lod0.Transform, paint, wheelsHere: false);
        StockCarBody.Wheels(lod0.Transform);
        var lod1 = new SceneObject("LOD1", renderer.Transform);
        var far = new SceneObject("Racecar_A", lod1.Transform);
        RaceArt.Part("Body_Complete", far.Transform, MeshBuilder.Box(new Vector3(StockCarBody.Width, 1.1f, StockCarBody.Length)), RaceArt.Lit(paint), new Vector3(0, 0.6f, 0));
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
