using Pitvane.Engine;

/// <summary>
/// How a catalogue car's body wears a paint job and a colour, the same in the garage and in the race: the job's
/// livery (with its mask) and, since the body's paint shader draws the livery from the main texture tinted by the
/// body colour, the livery as the main texture too.
/// </summary>
public static class CarBodyPaint
{
    public static readonly int VinylTexId = Shader.PropertyToID("_VinylTex");
    public static readonly int VinylTexIntId = Shader.PropertyToID("_VinylTexInt");

    public static void ApplyJob(Material body, CarTuning tuning, int job)
    {
        if (job < 0 || job >= tuning.selectablePaint.Count) return;
        var path = tuning.selectablePaint[job];
        var vinyl = Resources.Load<Texture>(path);
        body.SetTexture(VinylTexId, vinyl);
        body.SetTexture(VinylTexIntId, Resources.Load<Texture>(path + "_Alpha"));
        if (vinyl is not null) body.MainTexture = vinyl;
    }

    public static void ApplyColour(Material body, CarTuning tuning, int index) => body.SetColor(Material.ColorId, ColourAt(tuning, index));

    /// <summary>Colour <paramref name="index"/> of the car; the first for an index outside its colours.</summary>
    public static Color ColourAt(CarTuning tuning, int index) =>
        index >= 0 && index < tuning.carColors.Length ? tuning.carColors[index] : tuning.carColors.Length > 0 ? tuning.carColors[0] : Color.white;
}
