using Mireth.Project.Resources.Vehicles;
using Mireth.Project.UI;
using SkiaSharp;

namespace Mireth.Project.Resources.CarCustomizer;

/// <summary>The tile every customizer thumbnail is drawn on: a rounded deep-teal card fading to navy.</summary>
internal static class CustomizerThumbs
{
    public static void Tile(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            new[] { SkiaTextures.Sk(CompanionStyle.DeepTeal), SkiaTextures.Sk(CompanionStyle.NightNavy) }, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(0, 0, width, height), 16, 16, fill);
        // A soft floor under the subject.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(width * 0.5f, height * 0.8f), width * 0.45f,
            new[] { new SKColor(255, 255, 255, 40), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
        canvas.DrawOval(new SKRect(width * 0.05f, height * 0.7f, width * 0.95f, height * 0.9f), fill);
    }
}
