/*
 * Tests two effects that alter scene data at run time: LightMapScript, which adds an object's own
 * baked lightmaps to the scene's list, and SoftShadowDynamic, which leans a shadow mesh away from
 * the light. Each test builds its objects in a fresh ArcadeFixture, sets the component's fields
 * and lets activation or a host step run it. The results are then read back from the static
 * LightmapSettings, the renderers or the mesh.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Effects;

/// <summary>
/// LightmapSettings and SceneManager are static, so these tests share a collection: xUnit runs the
/// tests of one collection one after the other, never side by side.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class BakedLightAndShadowTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();

    public void Dispose() => _arcade.Dispose();

    private static MeshRenderer Box(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One);
        return o.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void A_template_copy_appends_its_lightmaps_after_the_scenes_and_points_its_renderers_there()
    {
        var sceneMap = new Texture2D(4, 4) { Name = "scene" };
        // Two entries stand in the list first, so the script's own two maps must land at indices 2
        // and 3 and each recorded index must rise by 2.
        LightmapSettings.Lightmaps = new[] { new LightmapData { LightmapColor = sceneMap }, new LightmapData() };
        var wall = Box("Wall");
        var post = Box("Post");
        wall.LightmapIndex = 1;
        wall.LightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0f);
        post.LightmapIndex = 0;
        var own = new[] { new Texture2D(4, 4) { Name = "own 0" }, new Texture2D(4, 4) { Name = "own 1" } };

        // The editor's step records the scene's tilings once, while the flag is set.
        var holder = new SceneObject("Lightmaps");
        // Kept inactive while tilings and maps are filled in. The script does its work when the
        // object turns active, and would otherwise run with no recorded renderer and leave the
        // list alone.
        holder.SetActive(false);
        var script = holder.AddComponent<LightMapScript>();
        wall.SceneObject.AddComponent<Tiling>();
        post.SceneObject.AddComponent<Tiling>();
        script.CollectTilings();
        Assert.Empty(script.J_renderer);
        script.FillData = true;
        script.CollectTilings();
        Assert.False(script.FillData);
        Assert.Equal(2, script.J_renderer.Count);
        script.J_Lightmap.AddRange(own);
        holder.SetActive(true);

        var list = LightmapSettings.Lightmaps;
        Assert.Equal(4, list.Length);
        Assert.Same(sceneMap, list[0].LightmapColor);
        Assert.Same(own[0], list[2].LightmapColor);
        Assert.Same(own[1], list[3].LightmapColor);
        // Index 1 among the script's own maps becomes 2 + 1 = 3, which holds "own 1". Only the
        // index shifts; the tiling keeps its recorded value.
        Assert.Equal(2 + 1, wall.LightmapIndex);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.25f, 0f), wall.LightmapScaleOffset);
        Assert.Equal(2 + 0, post.LightmapIndex);
    }

    [Fact]
    public void A_script_with_no_recorded_renderer_leaves_the_list_and_a_new_scene_starts_without_baked_light()
    {
        LightmapSettings.Lightmaps = new[] { new LightmapData() };
        var script = new SceneObject("Lightmaps").AddComponent<LightMapScript>();
        Assert.Single(LightmapSettings.Lightmaps);
        _arcade.Host.Engine.Scenes.Register(60, "Empty", _ => { });
        SceneManager.LoadScene(60);
        _arcade.Host.Step();
        Assert.Empty(LightmapSettings.Lightmaps);
        Assert.False(script.IsAlive());
    }

    [Fact]
    public void A_dynamic_shadow_leans_the_vertices_inside_its_box_away_from_the_light_and_turns_back_after_the_frame()
    {
        var o = new SceneObject("Shadow");
        o.Transform.Position = new Vector3(0f, 0f, 0f);
        var filter = o.AddComponent<MeshFilter>();
        var shared = new Mesh();
        // A flat quad in x and y (lying on the ground under its object's rotation), one vertex far outside.
        shared.SetVertices(new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(9f, 0f, 0f) });
        shared.SetTriangles(new[] { 0, 1, 2 }, 0);
        filter.SharedMesh = shared;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Enabled = false;
        var shadow = o.AddComponent<SoftShadowDynamic>();
        shadow.bounds = new Vector3(4f, 1f, 4f);
        // With L = (1, 0, −2) the shift is −0.5 × (1, −2) = (−0.5, 1), so the corner (−0.5, −0.5)
        // goes to (−1, 0.5) and (0.5, 0.5) goes to (0, 1.5).
        shadow.lightDirection = new Vector3(1f, 0f, -2f);
        o.Transform.Rotation = Mathf.Euler(0f, 0f, 0f);
        _arcade.Host.Step();

        var v = filter.SharedMesh!.Vertices;
        // Inside: moved by −0.5 × (L.x, L.z) in the mesh's x and y; outside: left alone.
        Assert.Equal(new Vector3(-1f, 0.5f, 0f), v[0]);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), v[1]);
        Assert.Equal(new Vector3(9f, 0f, 0f), v[2]);
        Assert.True(renderer.Enabled);
        // The shared mesh stays as it was: the shadow moved its own copy.
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0f), shared.Vertices[0]);

        // Turned during a frame, it is turned back after it; the light is then seen from the turned shadow.
        o.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        o.AddComponent<TurnsDuringUpdate>();
        _arcade.Host.Step();
        // Neither the 90° set before the step nor the 45° set inside it remains: the yaw is 0
        // again, as it was in the first step.
        Assert.Equal(0f, Mathf.ToEuler(o.Transform.Rotation).Y, 3);
        shadow.DisableDynamicShadow();
        Assert.False(renderer.Enabled);
    }

    private sealed class TurnsDuringUpdate : Behaviour
    {
        protected override void Update() => Transform.Rotation = Mathf.Euler(0f, 45f, 0f);
    }
}
