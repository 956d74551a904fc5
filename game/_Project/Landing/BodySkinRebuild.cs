using Mireth.Project.Customizer;
using Mireth.Project.Managers;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Landing;

/// <summary>
/// Bakes a saved vehicle's body texture again from its record, as the customizer's save does (the model's detail
/// texture through the bake shader with the scheme, the hood design and their colours), for a texture file that is
/// gone or damaged. The result is written back under the record's name so later starts read it again.
/// </summary>
public static class BodySkinRebuild
{
    /// <summary>The rebuilt skin, or none when the model's body has no texture to bake from. Call at a frame's end.</summary>
    public static Texture2D? Rebuild(CarSaveData data, Texture? detail, VehicleBody? body)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (detail is null) return null;
        var bake = new Material(Shader.Get(VehicleShaderNames.Bake)) { Name = "Body rebuild bake" };
        RenderTexture? target = null;
        try
        {
            if (body is not null) bake.SetVector(VehicleShaderNames.DecalRectProperty, body.HoodLiveryRect);
            bake.SetColor(CarModel.BASE_COLOR_PROPERTY, Colour(data.BaseColor, Color.white));
            bake.SetColor(CarModel.PAINT_JOB_PRIMARY, Colour(data.PaintColorA, CarModel.DefaultLight));
            bake.SetColor(CarModel.PAINT_JOB_SECONDARY, Colour(data.PaintColorB, CarModel.DefaultDark));
            bake.SetTexture(CarModel.PAINT_JOB_PROPERTY, Load(PaintJobCommand.ASSET_FOLDER, data.PaintId, PaintJobCommand.MASK_FILENAME));
            var decal = Load(HoodDesignCommand.ASSET_FOLDER, data.DecalId, HoodDesignCommand.DIFF_FILENAME);
            bake.SetTexture(CarModel.BAKE_DECAL_PROPERTY, decal);
            bake.SetTexture(CarModel.BAKE_DECAL_MASK, Load(HoodDesignCommand.ASSET_FOLDER, data.DecalId, HoodDesignCommand.MASK_FILENAME));
            bake.SetColor(CarModel.BAKE_DECAL_PRIMARY, Colour(data.DecalColorA, CarModel.DefaultDark));
            bake.SetColor(CarModel.BAKE_DECAL_SECONDARY, Colour(data.DecalColorB, CarModel.DefaultLight));
            bake.SetFloat(VehicleShaderNames.DecalOnProperty, decal is null ? 0f : 1f);

            target = new RenderTexture(detail.Width, detail.Height, 0, RenderTextureFormat.ARGB32) { Name = "Body rebuild" };
            GameEngine.Current.Graphics.Blit(detail, target, bake);
            var previous = RenderTexture.Active;
            RenderTexture.Active = target;
            var skin = new Texture2D(target.Width, target.Height, TextureFormat.RGBA32, false) { Name = "CustomSkin" + data.CustomVehicleID };
            skin.ReadPixels(new Rect(0, 0, target.Width, target.Height), 0, 0, false);
            skin.Apply();
            RenderTexture.Active = previous;
            Store(data, skin);
            return skin;
        }
        finally
        {
            if (target is not null) EngineObject.Destroy(target);
            EngineObject.Destroy(bake);
        }
    }

    private static void Store(CarSaveData data, Texture2D skin)
    {
        var path = CarCustomizerManager.BodyTexturePath(data);
        if (!VehicleFiles.IsVehicleFile(path)) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.WriteAllBytes(path, skin.EncodeToPNG());
            Log.Info("[LandingSceneVehicle] rebuilt the body texture " + path + " from the saved vehicle.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The car still shows its livery this time; the next start tries again.
            Log.Warning("[LandingSceneVehicle] the rebuilt body texture could not be written: " + StorageFailure.Describe(e, path));
        }
    }

    // Resource textures stay cached for the customizer; unused ones go with the next unload of unused assets.
    private static Texture2D? Load(string folder, string? id, string file) =>
        string.IsNullOrEmpty(id) ? null : Pitvane.Engine.Resources.Load<Texture2D>(folder + id + file);

    private static Color Colour(string? text, Color fallback) => CustomizerColors.TryParse(text, out var c) ? c : fallback;
}
