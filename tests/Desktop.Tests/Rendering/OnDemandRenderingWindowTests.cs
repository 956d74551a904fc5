/*
 * Checks two kinds of off-screen drawing: a disabled camera rendered by an explicit call, and a
 * blit of a picture through an unlit material. The test fills in the probe and runs frames; the
 * probe waits for the end of a frame, does both draws and copies each render texture into a
 * readable texture. The test then samples those copies for colour and orientation. Blitted is set
 * after Rendered, so it serves as the signal that both are ready.
 */
using System.Collections;
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class OnDemandRenderingWindowTests(WindowFixture window)
{
    private static readonly Color32 Bottom = new(220, 30, 30, 255), Top = new(30, 30, 220, 255);

    /// <summary>At the end of a frame: renders a disabled camera once and blits a picture, reading both back.</summary>
    private sealed class OnDemandProbe : Behaviour
    {
        public Camera? Camera;
        public Texture2D? Picture;
        public Texture2D? Rendered;
        public Texture2D? Blitted;

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return new WaitForEndOfFrame();
            var screen = new RenderTexture(96, 64, 16) { Name = "Snapshot" };
            // Render draws into whatever target the camera has at that moment, so the texture is
            // attached just for this call and detached again.
            Camera!.TargetTexture = screen;
            Camera.Render();
            Camera.TargetTexture = null;
            Rendered = Read(screen, TextureFormat.RGB24);
            var baked = new RenderTexture(Picture!.Width, Picture.Height, 0, RenderTextureFormat.ARGB32) { Name = "Bake" };
            GameEngine.Current.Graphics.Blit(Picture, baked, new Material(Shader.Get("Unlit/Texture")));
            Blitted = Read(baked, TextureFormat.RGBA32);
            // Both render textures can go now, because Read has already copied their pixels into
            // separate textures.
            Destroy(screen);
            Destroy(baked);
        }

        /// <summary>
        /// ReadPixels takes its pixels from the active render texture, so rt is made active for the
        /// copy and the former one is put back for whatever draws next.
        /// </summary>
        private static Texture2D Read(RenderTexture rt, TextureFormat format)
        {
            var previous = RenderTexture.Active;
            RenderTexture.Active = rt;
            var t = new Texture2D(rt.Width, rt.Height, format, false);
            t.ReadPixels(new Rect(0, 0, rt.Width, rt.Height), 0, 0);
            RenderTexture.Active = previous;
            return t;
        }
    }

    [DisplayFact]
    public void A_camera_renders_once_on_demand_and_a_blit_keeps_the_picture_upright()
    {
        var r = window.Invoke(host =>
        {
            var root = new SceneObject("On demand");
            var camera = new SceneObject("Snapshot camera", root.Transform).AddComponent<Camera>();
            camera.ClearColor = new Color32(15, 110, 40, 255);
            // With the camera disabled, the picture can come only from the probe's own Render
            // call.
            camera.Enabled = false;
            // A white box in the upper half of the snapshot camera's view.
            var box = new SceneObject("Box", root.Transform);
            box.Transform.Position = new Vector3(0, 1.2f, 6);
            box.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2, 1, 1));
            box.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Unlit")) { Color = new Color32(250, 250, 250, 255) };
            new SceneObject("Window camera", root.Transform).AddComponent<Camera>().CullingMask = 0;

            var picture = new Texture2D(40, 20, TextureFormat.RGBA32, false);
            // Row 0 is the bottom. Rows 0 to 9 are red; above them the left half is blue and the
            // right half green, so a flip in either direction changes a sampled colour.
            for (int y = 0; y < 20; y++)
                for (int x = 0; x < 40; x++)
                    picture.SetPixel32(x, y, y < 10 ? Bottom : x < 20 ? Top : new Color32(30, 220, 30, 255));
            picture.Apply();

            var probe = root.AddComponent<OnDemandProbe>();
            // The fields may be set after AddComponent because Run reads them only after its
            // end-of-frame wait.
            probe.Camera = camera;
            probe.Picture = picture;
            for (int i = 0; i < 10 && probe.Blitted is null; i++) host.RunFrame();
            // Screen points are scaled to the camera's target, so a target of the snapshot's 96 by
            // 64 size is attached to get the box's place in snapshot pixels instead of window
            // pixels.
            camera.TargetTexture = new RenderTexture(96, 64, 16);
            var boxAt = camera.WorldToScreenPoint(box.Transform.Position);
            var result = (probe.Rendered!, probe.Blitted!, boxAt);
            EngineObject.DestroyImmediate(root);
            return result;
        });

        var (rendered, blitted, boxAt) = r;
        Assert.Equal(new Color32(15, 110, 40, 255), rendered.GetPixel32(2, 2));
        Assert.Equal(new Color32(250, 250, 250, 255), rendered.GetPixel32((int)boxAt.X, (int)boxAt.Y));
        // 32 is half of the 64-pixel height.
        Assert.True(boxAt.Y > 32, "the box sits in the upper half");
        // Bottom row stays at the bottom and left stays left.
        Assert.Equal(Bottom, blitted.GetPixel32(5, 2));
        Assert.Equal(Top, blitted.GetPixel32(5, 17));
        Assert.Equal(new Color32(30, 220, 30, 255), blitted.GetPixel32(35, 17));
    }
}
