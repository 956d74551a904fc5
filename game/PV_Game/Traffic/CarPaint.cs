/*
 * Paints a car by finding its body renderers and writing to their materials, and shows its number
 * on two digit objects. Awake prepares what the other methods use: the rival textures, named after
 * the first vinyl of the game mode, and the digit objects. SetVinyl and SetColor write the same
 * two texture slots, so the later call wins: a black car keeps its rival look only if SetColor
 * comes after SetVinyl.
 */
using Pitvane.Engine;

/// <summary>Dresses a traffic car: its race number, colour and vinyl (the black car wears the rival vinyl).</summary>
public sealed class CarPaint : Behaviour
{
    private static readonly int VinylTexId = Shader.PropertyToID("_VinylTex");
    private static readonly int VinylTexIntId = Shader.PropertyToID("_VinylTexInt");

    public SceneObject? raceNumerO;
    public SceneObject? raceNumerT;
    public Texture? vinylTex;
    public Texture? vinylTexInt;

    protected override void Awake()
    {
        if (SceneObject.IsTemplate) return;
        var gm = GameMode.Instance;
        if (gm is not null && gm.vinyls.Count > 0 && gm.vinyls[0] is { } first)
        {
            // "Car_21_vinyl0" → "21"; a name without "_" is used whole.
            var parts = first.Name.Split('_');
            var x = parts.Length > 1 ? parts[1] : parts[0];
            vinylTex = Resources.Load<Texture>("RaceCar" + x + "/Materials/Racecar_" + x + "_Paint_rival");
            vinylTexInt = Resources.Load<Texture>("RaceCar" + x + "/Materials/Racecar_" + x + "_Paint_rival_Alpha");
        }
        // One missing digit object is enough to look both up again by path. A path that isn't
        // found leaves null, which the number methods skip.
        if (raceNumerO is null || raceNumerT is null)
        {
            raceNumerO = Transform.Find("Renderer/LOD0/Racecar_A/raceNumerO")?.SceneObject;
            raceNumerT = Transform.Find("Renderer/LOD0/Racecar_A/raceNumerT")?.SceneObject;
        }
    }

    /// <summary>The body renderers: the LOD0 and LOD1 bodies under "Renderer", or the single body.</summary>
    [NotCopied] private readonly Renderer?[] _bodies = new Renderer?[2];

    private Renderer?[] Bodies()
    {
        var bodies = _bodies;
        // The array is reused between calls, so it is emptied first: the single-body path fills
        // only slot 0 and would otherwise return an old LOD1 body in slot 1. A result holds only
        // until the next call.
        bodies[0] = bodies[1] = null;
        var renderer = Transform.Find("Renderer");
        if (renderer is null)
        {
            bodies[0] = Transform.Find("Racecar_A/Body_Complete")?.SceneObject.GetComponent<Renderer>();
            return bodies;
        }
        for (int i = 0; i < 2; i++)
            bodies[i] = renderer.Find(i == 0 ? "LOD0" : "LOD1")?.Find("Racecar_A/Body_Complete")?.SceneObject.GetComponent<Renderer>();
        return bodies;
    }

    public void SetVinyl(int v)
    {
        var gm = GameMode.Instance;
        if (gm is null || gm.vinyls.Count == 0) return;
        v = GameMode.FirstIfOutOfRange(v, gm.vinyls.Count);
        var bodies = Bodies();
        foreach (var body in bodies)
        {
            if (body?.Material is not { } m) continue;
            m.SetTexture(VinylTexId, gm.vinyls[v]);
            // The alpha list may be shorter than the vinyl list; a vinyl without an entry there
            // gets null, which replaces the alpha of the vinyl worn before.
            m.SetTexture(VinylTexIntId, v < gm.vinyls_alpha.Count ? gm.vinyls_alpha[v] : null);
        }
    }

    public void SetColor(Color colour, bool blackCar)
    {
        var bodies = Bodies();
        foreach (var body in bodies)
        {
            if (body?.Material is not { } m) continue;
            if (blackCar)
            {
                m.SetTexture(VinylTexId, vinylTex);
                m.SetTexture(VinylTexIntId, vinylTexInt);
            }
            m.Color = colour;
        }
    }

    /// <summary>
    /// The ones digit goes to raceNumerO and the tens digit to raceNumerT: 47 shows 7 and 4, and 5
    /// shows 5 with a leading 0. Both are switched on again here, since RemoveRaceNumber switches
    /// them off.
    /// </summary>
    public void SetRaceNumber(int n)
    {
        var digits = ArcadeServices.RaceNumbers;
        if (raceNumerO is not null)
        {
            raceNumerO.SetActive(true);
            digits?.ShowDigit(raceNumerO, n % 10);
        }
        if (raceNumerT is not null)
        {
            raceNumerT.SetActive(true);
            digits?.ShowDigit(raceNumerT, n / 10);
        }
    }

    public void RemoveRaceNumber()
    {
        raceNumerO?.SetActive(false);
        raceNumerT?.SetActive(false);
    }
}
