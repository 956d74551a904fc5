using Mireth.Project.Customizer;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>
/// A car model with six materials of its own, the customizer's asset group and small stand-in images under the
/// customizer's resource paths (schemes "A" and "B", designs "D1" and "D2", a design "Half" without its mask, digits
/// 0 to 9), each load counted.
/// </summary>
public sealed class PaintCommandFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly CarModel Car;
    public readonly AssetGroup Group;
    public readonly Dictionary<string, Material> M = new();
    public readonly Dictionary<string, int> Loads = new();

    public PaintCommandFixture()
    {
        CompanionStatics.Reset();
        Host = new HeadlessHost();
        var manager = AppController.Instance.RegisterManager<AssetManager>()!;
        Group = manager.GetAssetGroup("CarCustomizerGroup");
        foreach (var n in new[] { "body", "decal", "left", "right", "wheel", "bake" }) M[n] = new Material(Shader.Get("Lit")) { Name = n };
        Car = new SceneObject("Car").AddComponent<CarModel>();
        (Car._bodyMat, Car._decalMat, Car._leftNumberMat, Car._rightNumberMat, Car._wheelMat, Car._bakedownMat) =
            (M["body"], M["decal"], M["left"], M["right"], M["wheel"], M["bake"]);
        foreach (var scheme in new[] { "A", "B" }) Image("CarCustomizer/Wraps/" + scheme + "/img_Mask");
        foreach (var design in new[] { "D1", "D2" })
        {
            Image("CarCustomizer/HoodDecals/" + design + "/img_Diff");
            Image("CarCustomizer/HoodDecals/" + design + "/img_Mask");
        }
        Image("CarCustomizer/HoodDecals/Half/img_Diff");
        for (int d = 0; d <= 9; d++)
        {
            Image("CarCustomizer/Numbers/" + d + "/img_diff");
            Image("CarCustomizer/Numbers/" + d + "/img_mask");
        }
    }

    private void Image(string path)
    {
        Loads[path] = 0;
        Host.Engine.Resources.Register(path, () =>
        {
            Loads[path]++;
            var t = new Texture2D(2, 2) { Name = path };
            t.Apply();
            return t;
        });
    }

    /// <summary>The texture the group holds for a path, or none.</summary>
    public Texture2D? InGroup(string path) => Group.Contains(path) ? Group.GetAsset(path)?.CastTo<Texture2D>() : null;

    public void Frames(int n = 3)
    {
        for (int i = 0; i < n; i++) Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        CompanionStatics.Reset();
    }
}
