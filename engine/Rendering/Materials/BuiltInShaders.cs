namespace Pitvane.Engine;

/// <summary>The shaders every backend draws with its own programs.</summary>
internal static class BuiltInShaders
{
    public const string ShapeMaskShader = "UI/ShapeMask";

    public static readonly ShaderDefinition[] All =
    {
        new() { Name = "Unlit", BuiltInProgram = "Unlit" },
        new() { Name = "Unlit/Color", BuiltInProgram = "Unlit" },
        new() { Name = "Unlit/Texture", BuiltInProgram = "Unlit" },
        new() { Name = "Lit", Lit = true, BuiltInProgram = "Lit" },
        new() { Name = "Standard", Lit = true, BuiltInProgram = "Lit" },
        new() { Name = "Transparent", Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Unlit" },
        new() { Name = "Transparent/Lit", Lit = true, Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Lit" },
        new() { Name = "Bend", Lit = true, Bends = true, BuiltInProgram = "Lit" },
        new() { Name = "Bend/Unlit", Bends = true, BuiltInProgram = "Unlit" },
        new() { Name = "Bend/Transparent", Bends = true, Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Unlit" },
        new() { Name = "Particles/Additive", Blend = BlendMode.Additive, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Unlit" },
        new() { Name = "Particles/Alpha", Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Unlit" },
        // Particles that sit on the bent road: each one's centre moves sideways as the bending shaders move the world.
        new() { Name = "Bend/Particles/Additive", Bends = true, Blend = BlendMode.Additive, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Unlit" },
        new() { Name = "Bend/Particles/Alpha", Bends = true, Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Unlit" },
        // 2D effects drawn by the backend's own programs: a blur of what lies behind the quad by "_Size" pixels
        // (tinted by the quad's colour, shaped by its texture's alpha), and a light band across the texture at
        // "_ShineLocation" (0 before the left edge, 1 past the right).
        new() { Name = "UI/Blur", Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "UIBlur", ReadsBackdrop = true },
        new() { Name = "UI/Shimmer", Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "UIShimmer" },
        // What a shaped mask draws its children with: their texture and colour, times the alpha of the mask's
        // sprite ("_MaskTex", its part of the texture "_MaskUv") over the mask's screen rectangle ("_MaskRect").
        new() { Name = ShapeMaskShader, Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "UIShapeMask" },
        new() { Name = "UI/Default", Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off, RenderQueue = RenderQueue.Transparent, BuiltInProgram = "Unlit" },
        // Vehicle shaders: a backend without programs of these names draws them lit (or unlit for the glow).
        new() { Name = "Vehicle/Paint", Lit = true, BuiltInProgram = VehicleShaderNames.PaintProgram },
        new() { Name = "Vehicle/Number", Lit = true, Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.AlphaTest, BuiltInProgram = VehicleShaderNames.NumberProgram },
        new() { Name = "Vehicle/Tyre", Lit = true, BuiltInProgram = VehicleShaderNames.TyreProgram },
        new() { Name = "Vehicle/Glow", Blend = BlendMode.Additive, DepthWrite = false, RenderQueue = RenderQueue.Transparent, BuiltInProgram = VehicleShaderNames.GlowProgram },
        new() { Name = "Vehicle/Body", Lit = true, BuiltInProgram = VehicleShaderNames.BodyProgram },
        new() { Name = "Vehicle/Decal", Lit = true, Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.AlphaTest, BuiltInProgram = VehicleShaderNames.DecalProgram },
        new() { Name = "Vehicle/Bake", BuiltInProgram = VehicleShaderNames.BakeProgram },
        new() { Name = "Vehicle/Tint", Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.Transparent, BuiltInProgram = VehicleShaderNames.TintProgram },
        new() { Name = "Bend/Vehicle/Paint", Lit = true, Bends = true, BuiltInProgram = VehicleShaderNames.PaintProgram },
        new() { Name = "Bend/Vehicle/Number", Lit = true, Bends = true, Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.AlphaTest, BuiltInProgram = VehicleShaderNames.NumberProgram },
        new() { Name = "Bend/Vehicle/Tyre", Lit = true, Bends = true, BuiltInProgram = VehicleShaderNames.TyreProgram },
        new() { Name = "Bend/Vehicle/Glow", Bends = true, Blend = BlendMode.Additive, DepthWrite = false, RenderQueue = RenderQueue.Transparent, BuiltInProgram = VehicleShaderNames.GlowProgram },
        new() { Name = "Bend/Vehicle/Body", Lit = true, Bends = true, BuiltInProgram = VehicleShaderNames.BodyProgram },
        new() { Name = "Bend/Vehicle/Decal", Lit = true, Bends = true, Blend = BlendMode.Alpha, DepthWrite = false, RenderQueue = RenderQueue.AlphaTest, BuiltInProgram = VehicleShaderNames.DecalProgram },
    };
}
