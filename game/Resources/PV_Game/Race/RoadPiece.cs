/*
 * Builds a road piece that runs from z = 0 forward to ROAD_LENGTH, so that pieces can be laid end
 * to end. Build lays the surfaces, lines, kerbs and walls that each piece has, then adds the
 * dressing the caller chose, and ends with the light poles. It also fills the Road component's
 * sideSign and fakeFlare, so other code can reach those two objects without searching for them.
 * Cross-road positions derive from RaceLanes, and parts that repeat mostly share one mesh and a
 * few materials.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>One 200 m road piece: asphalt, lane lines, the red service lane, kerbs, grass and one kind of roadside dressing.</summary>
internal static class RoadPiece
{
    /// <summary>
    /// Stands adds grandstands and Signs adds billboards and pit garages; Flares adds no objects of
    /// its own but halves the spacing of the light poles.
    /// </summary>
    public enum Dressing { Stands, Signs, Flares }

    public static SceneObject Build(string name, Dressing dressing)
    {
        var root = SceneObject.CreateTemplate(name);
        var road = root.AddComponent<Road>();
        var t = root.Transform;
        var len = RoadGenerator.ROAD_LENGTH;
        var width = RaceLanes.Right - RaceLanes.Left;
        // A strip runs from its own origin forward over the piece's length: it starts where the piece starts, as
        // the lane lines, kerbs and walls do (placed half a piece on, the first 100 m of the world had no surface).
        RaceArt.Part("Asphalt", t, MeshBuilder.PlaneStrip(width, len, 20), RaceArt.Lit(RaceArt.Asphalt), new Vector3(RaceLanes.Middle, 0, 0));
        // The overlapping flat surfaces sit at slightly different heights (grass -0.02, asphalt 0,
        // this lane 0.01); at equal heights they would flicker through each other.
        RaceArt.Part("ServiceLane", t, MeshBuilder.PlaneStrip(RaceLanes.Width, len, 20), RaceArt.Lit(RaceArt.ServiceRed), new Vector3(RaceLanes.Service, 0.01f, 0));
        // The strip is 60 m wide and centred 31 m out, so its inner edge lies 1 m beyond the
        // asphalt, on both sides.
        RaceArt.Part("GrassLeft", t, MeshBuilder.PlaneStrip(60, len, 20), RaceArt.Lit(RaceArt.Grass), new Vector3(RaceLanes.Left - 31f, -0.02f, 0));
        RaceArt.Part("GrassRight", t, MeshBuilder.PlaneStrip(60, len, 20), RaceArt.Lit(RaceArt.Grass), new Vector3(RaceLanes.Right + 31f, -0.02f, 0));

        // Dashed lines between racing lanes, a solid one beside the service lane.
        var white = RaceArt.Unlit(RaceArt.LaneWhite);
        var dash = MeshBuilder.Box(new Vector3(0.18f, 0.02f, 6f));
        for (int i = 0; i < RaceLanes.Racing.Length - 1; i++)
        {
            // Halfway between neighbouring lane centres: x = -1.8, 1.8 and 5.4.
            var x = (RaceLanes.Racing[i] + RaceLanes.Racing[i + 1]) / 2f;
            // Over 200 m the centres run 5, 21 and so on to 197, 13 dashes a line; the last one
            // ends at 200, just inside the piece.
            for (float z = 5f; z < len; z += 16f) RaceArt.Part("Dash", t, dash, white, new Vector3(x, 0.02f, z));
        }
        // A box is centred on its position, unlike the strips above, so full-length boxes go at
        // len / 2. The x is halfway between the service lane and the first racing lane, -5.5.
        RaceArt.Part("ServiceLine", t, MeshBuilder.Box(new Vector3(0.25f, 0.02f, len)), white, new Vector3((RaceLanes.Service + RaceLanes.Racing[0]) / 2f, 0.02f, len / 2));

        // Red and white kerbs along both edges.
        var red = RaceArt.Lit(RaceArt.KerbRed);
        var kerbWhite = RaceArt.Lit(RaceArt.LaneWhite);
        var kerb = MeshBuilder.Box(new Vector3(0.8f, 0.12f, 8f));
        // 200 / 8 gives 25 blocks a side, with centres from 4 to 196, so they fill the piece
        // without gaps. A length that is no multiple of 8 would leave its end bare.
        for (int k = 0; k < (int)(len / 8f); k++)
        {
            var m = k % 2 == 0 ? red : kerbWhite;
            RaceArt.Part("KerbL", t, kerb, m, new Vector3(RaceLanes.Left - 0.4f, 0.04f, 4f + k * 8f));
            RaceArt.Part("KerbR", t, kerb, m, new Vector3(RaceLanes.Right + 0.4f, 0.04f, 4f + k * 8f));
        }

        // Wall and fence on the right, the pit wall on the left.
        RaceArt.Part("Wall", t, MeshBuilder.Box(new Vector3(0.5f, 1.1f, len)), RaceArt.Lit(new Color(0.85f, 0.85f, 0.82f)), new Vector3(RaceLanes.Right + 2.2f, 0.55f, len / 2));
        RaceArt.Part("PitWall", t, MeshBuilder.Box(new Vector3(0.4f, 0.9f, len)), RaceArt.Lit(RaceArt.Steel), new Vector3(RaceLanes.Left - 1.6f, 0.45f, len / 2));

        road.sideSign = Sign(t, len * 0.5f);
        // An empty holder for the lamps. Road gets the reference now and LightPoles fills it
        // below, so all the lamps can be switched as one while the poles stay in view.
        var flares = new SceneObject("FakeFlares", t);
        road.fakeFlare = flares;
        switch (dressing)
        {
            case Dressing.Stands: Stands(t); break;
            case Dressing.Signs: Billboards(t); break;
            case Dressing.Flares: break;
        }
        // Rows start at z = 10: a spacing of 25 gives 8 rows up to 185, and 50 gives 4 rows up to
        // 160, with a lamp on each side.
        LightPoles(t, flares.Transform, dressing == Dressing.Flares ? 25f : 50f);
        return root;
    }

    /// <summary>
    /// Returns the parent of post, board and stripe, so whoever holds road.sideSign can hide or
    /// move the sign as a whole.
    /// </summary>
    private static SceneObject Sign(Transform t, float z)
    {
        var sign = new SceneObject("SideSign", t);
        sign.Transform.LocalPosition = new Vector3(RaceLanes.Right + 5f, 0, z);
        RaceArt.Box("Post", sign.Transform, new Vector3(0.2f, 3f, 0.2f), RaceArt.Lit(RaceArt.Steel), new Vector3(0, 1.5f, 0));
        RaceArt.Box("Board", sign.Transform, new Vector3(0.2f, 1.6f, 4f), RaceArt.Lit(RaceArt.Teal), new Vector3(0, 3.6f, 0));
        RaceArt.Box("Stripe", sign.Transform, new Vector3(0.22f, 0.3f, 4f), RaceArt.Lit(RaceArt.TrackYellow), new Vector3(0, 3.2f, 0));
        return sign;
    }

    /// <summary>Grandstands on the right with rows of spectators in warm colours.</summary>
    private static void Stands(Transform t)
    {
        var concrete = RaceArt.Lit(new Color(0.6f, 0.6f, 0.62f));
        var roof = RaceArt.Lit(RaceArt.Navy);
        Color[] crowd = { new(0.9f, 0.2f, 0.2f), new(0.95f, 0.8f, 0.2f), new(0.2f, 0.4f, 0.9f), new(0.95f, 0.95f, 0.95f), new(1f, 0.55f, 0.1f) };
        var crowdMats = new Material[crowd.Length];
        // One material per colour, made before the loops, so the 144 fans of both stands share
        // five materials.
        for (int i = 0; i < crowd.Length; i++) crowdMats[i] = RaceArt.Lit(crowd[i]);
        var head = MeshBuilder.Box(new Vector3(0.5f, 0.6f, 0.5f));
        for (int s = 0; s < 2; s++)
        {
            var stand = new SceneObject("Stand", t);
            // The 70 m stands cover z 30 to 100 and 130 to 200. Rows climb away from the road,
            // since x grows with the row.
            stand.Transform.LocalPosition = new Vector3(RaceLanes.Right + 9f, 0, 30f + s * 100f);
            for (int row = 0; row < 6; row++)
            {
                // Each step is a solid block from the ground up, centred at half its height: row 0
                // is 0.8 m high, row 5 is 4.8 m.
                RaceArt.Box("Step", stand.Transform, new Vector3(2f, 0.8f + row * 0.8f, 70f), concrete, new Vector3(row * 2f, (0.8f + row * 0.8f) / 2f, 35f));
                // Seats run from z 3 to 64.6, inside the 70 m step. A step of 3 through five
                // colours never gives neighbours in a row the same one, and row and stand shift
                // the pattern: row 1, seat 2, stand 0 gives 13 % 5 = 3, white. The height, 1.1 +
                // 0.8 per row, sets the 0.6 m boxes right on top of the step.
                for (int k = 0; k < 12; k++)
                    RaceArt.Part("Fan", stand.Transform, head, crowdMats[(row * 7 + k * 3 + s) % crowdMats.Length], new Vector3(row * 2f, 1.1f + row * 0.8f, 3f + k * 5.6f));
            }
            // 14 m wide around x = 5, the roof overhangs the steps (x -1 to 11) by 1 m at front
            // and back.
            RaceArt.Box("Roof", stand.Transform, new Vector3(14f, 0.4f, 72f), roof, new Vector3(5f, 8.5f, 35f));
            Crowd(stand.Transform);
        }
    }

    /// <summary>The stand's cheering, three levels below the stand (which is marked by name while it plays).</summary>
    private static void Crowd(Transform stand)
    {
        // Spectators and Voices are empty; they are there to give Crowd its depth below the stand,
        // so keep both levels.
        var spectators = new SceneObject("Spectators", stand);
        var voices = new SceneObject("Voices", spectators.Transform);
        var crowd = new SceneObject("Crowd", voices.Transform);
        crowd.Transform.LocalPosition = new Vector3(5f, 3f, 35f);
        var source = crowd.AddComponent<AudioSource>();
        // The source stays quiet on load and is given no clip here; the clips go to the controller
        // together with the source.
        source.PlayOnAwake = false;
        source.Volume = 0.22f;
        var controller = crowd.AddComponent<CrowdSoundController>();
        controller.audioSources = new AudioSource?[] { source };
        controller.audioClips = new[]
        {
            Pitvane.Engine.Resources.Load<AudioClip>(Mireth.Project.Resources.Audio.ArcadeVoiceSounds.Crowd1),
            Pitvane.Engine.Resources.Load<AudioClip>(Mireth.Project.Resources.Audio.ArcadeVoiceSounds.Crowd2),
            Pitvane.Engine.Resources.Load<AudioClip>(Mireth.Project.Resources.Audio.ArcadeVoiceSounds.CrowdCheer),
        };
    }

    /// <summary>
    /// Five billboards stand 40 m apart on the right, from z 15 to 175, and six garages 32 m apart
    /// on the left, from z 10 to 170.
    /// </summary>
    private static void Billboards(Transform t)
    {
        Color[] boards = { RaceArt.TrackYellow, RaceArt.SignalOrange, RaceArt.Teal, new(0.86f, 0.10f, 0.12f) };
        for (int i = 0; i < 5; i++)
        {
            var b = new SceneObject("Billboard", t);
            // Every second board stands 3 m further back, so the row is staggered.
            b.Transform.LocalPosition = new Vector3(RaceLanes.Right + 7f + (i % 2) * 3f, 0, 15f + i * 40f);
            RaceArt.Box("Legs", b.Transform, new Vector3(0.3f, 4f, 6f), RaceArt.Lit(RaceArt.Steel), new Vector3(0, 2f, 0));
            // There are four colours for five boards, so the modulo gives the last board the first
            // colour again.
            RaceArt.Box("Face", b.Transform, new Vector3(0.3f, 3f, 10f), RaceArt.Lit(boards[i % boards.Length]), new Vector3(0, 5.5f, 0));
            RaceArt.Box("Band", b.Transform, new Vector3(0.32f, 0.6f, 10f), RaceArt.Lit(RaceArt.Navy), new Vector3(0, 4.6f, 0));
        }
        // Pit garages on the left.
        for (int i = 0; i < 6; i++)
            RaceArt.Box("Garage", t, new Vector3(8f, 4f, 14f), RaceArt.Lit(i % 2 == 0 ? RaceArt.Teal : RaceArt.Navy), new Vector3(RaceLanes.Left - 8f, 2f, 10f + i * 32f));
    }

    /// <summary>Light poles on both sides; their lamps are the flares a night race switches on.</summary>
    private static void LightPoles(Transform t, Transform flares, float spacing)
    {
        var pole = RaceArt.Lit(RaceArt.Steel);
        var lamp = RaceArt.Glow(new Color(1f, 0.92f, 0.7f, 0.9f));
        var lampMesh = MeshBuilder.Box(new Vector3(1.2f, 0.5f, 1.2f));
        // The strict comparison keeps a pole off the far end, which is where the next piece
        // begins.
        for (float z = 10f; z < RoadGenerator.ROAD_LENGTH; z += spacing)
        {
            // The two offsets differ so that the poles stand evenly about x = 0: -9.4 - 3 and 9.2
            // + 3.2 give -12.4 and 12.4.
            foreach (var x in new[] { RaceLanes.Left - 3f, RaceLanes.Right + 3.2f })
            {
                RaceArt.Box("Pole", t, new Vector3(0.25f, 9f, 0.25f), pole, new Vector3(x, 4.5f, z));
                RaceArt.Part("Flare", flares, lampMesh, lamp, new Vector3(x, 9.2f, z));
            }
        }
    }
}
