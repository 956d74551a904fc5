namespace Pitvane.Engine;

/// <summary>
/// Names of the vehicle shaders' programs and properties. "Vehicle/Paint" takes a livery "_MainTex" tinted by
/// "_Color" under a clear coat ("_Gloss" 0..1, "_Reflect" 0..1); "Vehicle/Number" a digit image "_MainTex", the mask
/// "_Mask" of its fill and the fill colour "_R"; "Vehicle/Tyre" rubber with a rim painted "_R" where the vertex
/// colour's red is 1; "Vehicle/Glow" an additive rim of "_Color" (on a shell a little outside the body) scaled by "_GlowPower" and by the global
/// "_GlowEffect" that the camera's <see cref="GlowEffect"/> sets. "Vehicle/Body" paints the detail "_MainTex" in the
/// base colour "_R", the scheme's first colour "_G" where the scheme mask "_Mask" is red and its second "_B" where it is
/// green; "Vehicle/Decal" colours a design image "_MainTex" with "_R" and "_G" through its mask "_Mask" the same way.
/// A mask's blue channel switches it off, so a missing mask (drawn white) paints no scheme. "Vehicle/Bake" flattens
/// a body into its skin: drawn over a render texture with the body's detail as "_MainTex", it paints "_R", "_G",
/// "_B" through "_Mask" as "Vehicle/Body" does and lays the hood design "_DecalTex" / "_DecalMask" in "_DecalR" and
/// "_DecalG" onto the hood's place "_DecalRect" (u from x to y; half the hood's width in v at its two ends in z and
/// w, centred on v 0.5) while "_DecalOn" is 1. "Vehicle/Tint" lays the flat colour "_TintColor", blended by its
/// alpha, over whatever lies behind it (a shell round a body dims or hides the body).
/// </summary>
public static class VehicleShaderNames
{
    public const string PaintProgram = "VehiclePaint";
    public const string NumberProgram = "VehicleNumber";
    public const string TyreProgram = "VehicleTyre";
    public const string GlowProgram = "VehicleGlow";
    public const string BodyProgram = "VehicleBody";
    public const string DecalProgram = "VehicleDecal";
    public const string BakeProgram = "VehicleBake";
    public const string TintProgram = "VehicleTint";

    public const string Paint = "Vehicle/Paint";
    public const string Number = "Vehicle/Number";
    public const string Tyre = "Vehicle/Tyre";
    public const string Glow = "Vehicle/Glow";
    public const string Body = "Vehicle/Body";
    public const string Decal = "Vehicle/Decal";
    public const string Bake = "Vehicle/Bake";
    public const string Tint = "Vehicle/Tint";

    public const string GlossProperty = "_Gloss";
    public const string ReflectProperty = "_Reflect";
    public const string MaskProperty = "_Mask";
    public const string FillColorProperty = "_R";
    public const string GlowPowerProperty = "_GlowPower";
    public const string GlowEffectGlobal = "_GlowEffect";
    public const string DecalRectProperty = "_DecalRect";
    public const string DecalOnProperty = "_DecalOn";
    public const string TintColorProperty = "_TintColor";
}
