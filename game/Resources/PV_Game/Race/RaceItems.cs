/*
 * Assembles the templates of the objects a car meets on or beside the road. The items a car can
 * touch share one pattern: a root tagged "Item", a GameItem component, a trigger box, and plain
 * RaceArt parts for the looks. Milestone and StartFinish both get their arch from Gantry, which
 * works in the root's local space. Widths and offsets come from RaceLanes, so a change to the
 * lanes moves the gates and the sign with them.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>The race's road objects: the milestone gate, the repair pick-up, the start and finish gantry, the fuel sign.</summary>
internal static class RaceItems
{
    /// <summary>A gate over every lane whose trigger spans the whole road.</summary>
    public static SceneObject Milestone()
    {
        var root = SceneObject.CreateTemplate("Milestone");
        root.Tag = "Item";
        var item = root.AddComponent<GameItem_Milestone>();
        item.change = 1f;
        // Made at the service lane's x: the trigger and the arch reach across to the far edge.
        var across = RaceLanes.Right - RaceLanes.Left;
        // Offset from the service lane to the road's centre: -0.1 - (-7.4) = 7.3 m to the right of
        // the root.
        var middle = RaceLanes.Middle - RaceLanes.Service;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(middle, 2f, 0f);
        // The road is 18.6 m wide, so the box is 22.6 m and reaches 2 m past each edge; a car
        // cannot drive round it on the asphalt.
        box.Size = new Vector3(across + 4f, 4f, 2f);
        Gantry(root.Transform, middle, across, RaceArt.TrackYellow);
        return root;
    }

    /// <summary>
    /// Unlike Milestone, this is centred on its own origin (middle is 0), so its root belongs at
    /// the centre of the road. It has no trigger and no item component.
    /// </summary>
    public static SceneObject StartFinish()
    {
        var root = SceneObject.CreateTemplate("StartFinish");
        var across = RaceLanes.Right - RaceLanes.Left;
        Gantry(root.Transform, 0f, across, RaceArt.LaneWhite);
        // The chequered line across the road.
        var black = RaceArt.Unlit(RaceArt.Tyre);
        var white = RaceArt.Unlit(RaceArt.LaneWhite);
        var square = MeshBuilder.Box(new Vector3(0.9f, 0.02f, 0.9f));
        // Rounds down so that no square passes the right edge: 18.6 / 0.9 gives 20 whole squares,
        // with centres from x = -8.85. The two rows lie at z 0 and 0.9, and (i + j) % 2 swaps the
        // colours between them.
        int n = (int)(across / 0.9f);
        for (int i = 0; i < n; i++)
            for (int j = 0; j < 2; j++)
                RaceArt.Part("Check", root.Transform, square, (i + j) % 2 == 0 ? black : white, new Vector3(-across / 2 + 0.45f + i * 0.9f, 0.03f, j * 0.9f));
        return root;
    }

    /// <summary>
    /// Builds the arch around x = middle, with the posts 1 m outside a road of width across. The
    /// posts are 7 m high and centred at 3.5 m, so they stand on the ground.
    /// </summary>
    private static void Gantry(Transform t, float middle, float across, Color banner)
    {
        var steel = RaceArt.Lit(RaceArt.Steel);
        RaceArt.Box("PostL", t, new Vector3(0.5f, 7f, 0.5f), steel, new Vector3(middle - across / 2 - 1f, 3.5f, 0));
        RaceArt.Box("PostR", t, new Vector3(0.5f, 7f, 0.5f), steel, new Vector3(middle + across / 2 + 1f, 3.5f, 0));
        // The extra 2.5 m brings the beam's ends flush with the outer faces of the posts: 1 m of
        // offset plus half a post, 0.25 m, on each side.
        RaceArt.Box("Beam", t, new Vector3(across + 2.5f, 1.4f, 0.6f), RaceArt.Lit(RaceArt.Navy), new Vector3(middle, 7f, 0));
        // Slightly deeper than the beam (0.65 against 0.6), so the banner shows on both faces
        // instead of flickering inside it.
        RaceArt.Box("Banner", t, new Vector3(across * 0.8f, 0.6f, 0.65f), RaceArt.Lit(banner), new Vector3(middle, 7f, 0));
    }

    /// <summary>
    /// The root goes at lane centre on the ground: the trigger spans y 0 to 2 and 1.25 m to each
    /// side. The see-through halo surrounds a tilted handle and head.
    /// </summary>
    public static SceneObject Repair()
    {
        var root = SceneObject.CreateTemplate("Repair");
        root.Tag = "Item";
        var item = root.AddComponent<GameItem_Repair>();
        item.change = 1f;
        item.icon = Pitvane.Engine.Resources.Load<SceneObject>(EventIconTemplates.RepairPath);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1f, 0);
        box.Size = new Vector3(2.5f, 2f, 2.5f);
        var glow = RaceArt.Glow(new Color(0f, 1f, 0.04f, 0.35f));
        RaceArt.Box("Halo", root.Transform, new Vector3(1.8f, 1.8f, 1.8f), glow, new Vector3(0, 1.1f, 0), new Vector3(0, 45, 0));
        var yellow = RaceArt.Lit(RaceArt.TrackYellow);
        RaceArt.Box("Handle", root.Transform, new Vector3(0.25f, 1.2f, 0.25f), yellow, new Vector3(0, 1.1f, 0), new Vector3(0, 0, 35));
        RaceArt.Box("Head", root.Transform, new Vector3(0.7f, 0.3f, 0.3f), yellow, new Vector3(0.35f, 1.6f, 0), new Vector3(0, 0, 35));
        return root;
    }

    /// <summary>A friend's record marker: a chequered flag post beside the lane; its icon shows the friend.</summary>
    public static SceneObject Friend()
    {
        var root = SceneObject.CreateTemplate("Friend");
        root.Tag = "Item";
        root.AddComponent<GameItem_Friend>().icon = Pitvane.Engine.Resources.Load<SceneObject>(EventIconTemplates.FriendPath);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1f, 0);
        box.Size = new Vector3(2.5f, 2f, 1f);
        // The post stands 1.6 m left of the root, outside the trigger's 1.25 m half width, and the
        // flag runs forward from it.
        RaceArt.Box("Post", root.Transform, new Vector3(0.15f, 2.6f, 0.15f), RaceArt.Lit(RaceArt.Steel), new Vector3(-1.6f, 1.3f, 0));
        RaceArt.Box("Flag", root.Transform, new Vector3(0.05f, 0.6f, 0.9f), RaceArt.Lit(RaceArt.LaneWhite), new Vector3(-1.6f, 2.3f, 0.5f));
        return root;
    }

    /// <summary>A fuel can standing in the lane.</summary>
    public static SceneObject Fuel()
    {
        var root = SceneObject.CreateTemplate("Fuel");
        root.Tag = "Item";
        root.AddComponent<GameItem_Fuel>().change = 1f;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1f, 0);
        box.Size = new Vector3(2.5f, 2f, 2.5f);
        RaceArt.Box("Can", root.Transform, new Vector3(0.8f, 1.1f, 0.5f), RaceArt.Lit(RaceArt.SignalOrange), new Vector3(0, 0.55f, 0));
        // Centred at 1.2 m, the cap rests on the top of the 1.1 m can.
        RaceArt.Box("Cap", root.Transform, new Vector3(0.2f, 0.2f, 0.2f), RaceArt.Lit(RaceArt.Navy), new Vector3(0.2f, 1.2f, 0));
        return root;
    }

    /// <summary>The fuel-section sign beside the road: an orange board with a pump.</summary>
    public static SceneObject FuelSign()
    {
        var root = SceneObject.CreateTemplate("FuelSign");
        var sign = new SceneObject("Sign", root.Transform);
        // The root stays at the origin of the road while the sign itself stands 4 m left of the
        // asphalt and 100 m ahead. The parts below are placed relative to this child.
        sign.Transform.LocalPosition = new Vector3(RaceLanes.Left - 4f, 0, 100f);
        RaceArt.Box("Post", sign.Transform, new Vector3(0.25f, 3.5f, 0.25f), RaceArt.Lit(RaceArt.Steel), new Vector3(0, 1.75f, 0));
        RaceArt.Box("Board", sign.Transform, new Vector3(0.25f, 2.4f, 3.2f), RaceArt.Lit(RaceArt.SignalOrange), new Vector3(0, 4.4f, 0));
        // Pump and nozzle are 0.3 m thick against the board's 0.25 m, so they stand out on both of
        // its sides.
        RaceArt.Box("Pump", sign.Transform, new Vector3(0.3f, 1.3f, 0.9f), RaceArt.Lit(RaceArt.Navy), new Vector3(0, 4.3f, -0.3f));
        RaceArt.Box("Nozzle", sign.Transform, new Vector3(0.3f, 0.2f, 0.6f), RaceArt.Lit(RaceArt.Navy), new Vector3(0, 4.8f, 0.45f));
        // A warning lamp on top that blinks its glare at the drivers coming up to the pits.
        var lamp = RaceArt.Box("Lamp", sign.Transform, new Vector3(0.35f, 0.35f, 0.35f), RaceArt.Unlit(RaceArt.TrackYellow), new Vector3(0, 5.8f, 0));
        // The flare must bend with the road like the lamp's mesh, or the glare would drift away
        // from the lamp; hence Bends below.
        var flare = lamp.AddComponent<LensFlare>();
        flare.Color = RaceArt.SignalOrange;
        flare.Brightness = 1.6f;
        flare.Bends = true;
        var blink = lamp.AddComponent<FlashLight>();
        blink.onTime = 0.45f;
        blink.offTime = 0.45f;
        return root;
    }
}
