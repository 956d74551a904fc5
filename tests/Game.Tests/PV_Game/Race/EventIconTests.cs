/*
 * Follows event icons from the HUD point of a road position to a counter's corner, and checks when
 * their loot is paid and when they are put away. Each test starts from Ingame, makes an icon
 * through createEventIcon or a friend's marker, steps the host and compares the icon's fields with
 * the race's counters. EventIcon.InFlight is static and the race's own events add to it, so tests
 * that measure loot first let it empty or sum what it holds. The friend's icon is the exception:
 * it stays over its marker and pays nothing.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class EventIconTests
{
    /// <summary>
    /// Steps 3.2 s so that the intro is over, and confirms it. The caller owns the returned run and
    /// disposes it.
    /// </summary>
    private static RaceRun Ingame()
    {
        var run = new RaceRun(seed: 4);
        run.Host.StepSeconds(3.2f);
        Assert.Equal(GameMode.eState.ingame, run.Race.state);
        return run;
    }

    [Fact]
    public void An_icon_from_the_screen_centre_is_half_way_to_its_corner_at_0_2_s_and_pays_on_arrival_at_0_4_s()
    {
        using var run = Ingame();
        var gm = run.Race;
        // Only this icon pays in the window watched: the race's own overtakes and near misses pay nothing here.
        gm.LOOT_OVERTAKE = 0f;
        foreach (var trigger in gm.go!.GetComponentsInChildren<StuntTrigger>(true))
            if (trigger is NearMissTrigger or OvertakeTrigger) trigger.EVENTLOOT = new Loot(0f, 0f);
        // Icons launched before the loot was zeroed still carry their old amounts, so they must
        // land before the coins are read.
        Assert.True(run.Host.StepUntil(() => EventIcon.InFlight.Count == 0, 60), "the icons already flying have landed");
        var coins = gm.raceStats.coins;
        var cam = Camera.Main!;
        // The centre of the picture: straight ahead of the camera, where the bend does not move it.
        var icon = EventIcon.createEventIcon(null, cam.Transform.Position + cam.Transform.Forward * 40f, new Loot(7f, 0f), null)!;
        var centre = icon.HudPoint(cam.Transform.Position + cam.Transform.Forward * 40f);
        // With the start at exactly zero, screenPosition divided by screenPos1 is the fraction of
        // the flight done: 0.2 s of 0.4 s gives 0.5. The depth is kept as computed.
        icon.screenPos0 = new Vector3(0f, 0f, centre.Z);
        // In the HUD's own units: its full-size widget, not the window's pixels.
        var hud = InGameComponents.Instance!;
        Assert.Equal((hud.ingameWith, hud.ingameHeight), (icon.sw, icon.sh));
        Assert.Equal(new Vector3(0.45f * icon.sw, 0.45f * icon.sh, 0f), icon.screenPos1);

        run.Host.StepSeconds(0.2f + 0.5f * run.Host.FrameTime);
        Assert.Equal(0.5f, icon.screenPosition.X / icon.screenPos1.X, 2);
        Assert.Equal(0.5f, icon.screenPosition.Y / icon.screenPos1.Y, 2);
        Assert.Equal(coins, gm.raceStats.coins);

        run.Host.StepSeconds(0.2f + run.Host.FrameTime);
        Assert.True(icon.lootGiven);
        // Loot is counted in milestones: 7 adds 7 times LOOT_PER_MILESTONE.coins to the race's
        // coins.
        Assert.Equal(coins + 7f * GameMode.LOOT_PER_MILESTONE.coins, gm.raceStats.coins, 3);
        Assert.Equal(icon.screenPos1.X, icon.screenPosition.X, 0);
        // Paying and putting away are separate steps: the icon is still held when it pays, and two
        // more frames see it inactive and out of InFlight.
        run.Host.Step(2);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.DoesNotContain(icon, EventIcon.InFlight);
    }

    [Fact]
    public void A_point_straight_ahead_of_the_camera_with_no_bend_is_the_HUD_centre()
    {
        using var run = Ingame();
        var cam = Camera.Main!;
        var road = RoadGenerator.Instance!;
        // This icon has no template and no loot; it is only here to give access to HudPoint.
        var icon = EventIcon.createEventIcon(null, Vector3.Zero, null, null)!;
        // No frame is stepped after the bend is set, so HudPoint is read with exactly this value
        // and the camera does not move between the two readings.
        road.curvyVector4 = Vector4.Zero;
        var p = icon.HudPoint(cam.Transform.Position + cam.Transform.Forward * 60f);
        Assert.Equal(0f, p.X, 0);
        Assert.Equal(0f, p.Y, 0);
        // With a bend the same point moves sideways on the HUD, as the road does.
        road.curvyVector4 = new Vector4(4f, 0, 0, 0);
        Assert.True(icon.HudPoint(cam.Transform.Position + cam.Transform.Forward * 60f).X > 1f);
    }

    [Theory]
    [InlineData(GameMode.eState.pause, true)]    // the pause hands the loot over first
    [InlineData(GameMode.eState.outro, false)]   // a game over drops it
    public void A_flight_cut_short_pays_when_the_race_pauses_and_drops_the_loot_at_game_over(GameMode.eState next, bool paid)
    {
        using var run = Ingame();
        var gm = run.Race;
        var icon = EventIcon.createEventIcon(null, gm.CarPos, new Loot(3f, -1f), null)!;
        // A quarter of the 0.4 s flight, so the loot is still unpaid when the state changes.
        run.Host.StepSeconds(0.1f);
        Assert.False(icon.lootGiven);
        // Other icons of the race may be in flight too: they share the fate of this one.
        var pistons = gm.carwear!.pistonState;
        var coins = gm.raceStats.coins;
        float pendingPistons = 0f, pendingCoins = 0f;
        // Summed before the state change, because afterwards the icons are paid or dropped and
        // have left the list.
        foreach (var i in EventIcon.InFlight)
            if (!i.lootGiven && i.loot is { } l) { pendingPistons += l.piston; pendingCoins += l.coins * GameMode.LOOT_PER_MILESTONE.coins; }
        // This icon's piston of -1 has to be in the sum, or paying and dropping would give the
        // same result. With 5 pistons and no other icon in flight, the pause leaves 4 and the game
        // over leaves 5.
        Assert.True(pendingPistons <= -1f);
        gm.ChangeState(next);
        run.Host.Step(3);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.DoesNotContain(icon, EventIcon.InFlight);
        Assert.Equal(paid ? pistons + pendingPistons : pistons, gm.carwear.pistonState);
        Assert.Equal(paid ? coins + pendingCoins : coins, gm.raceStats.coins, 3);
    }

    /// <summary>
    /// Attributes can only carry constants, so the theory names a kind and this finds its template
    /// in the running race. The repair icon comes from the pick-up's own component, the others from
    /// iconTemplates.
    /// </summary>
    private static SceneObject? Template(GameMode gm, string kind) => kind switch
    {
        "overtake" => gm.iconTemplates.overtake,
        "nearMiss" => gm.iconTemplates.nearMiss,
        "hitAndRun" => gm.iconTemplates.hitAndRun,
        "flipOver" => gm.iconTemplates.flipOver,
        "fuel" => gm.iconTemplates.fuel,
        "repair" => gm.itemTemplates.repair!.GetComponent<GameItem_Repair>()!.icon,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Counts the sources now playing any clip of the "plus coin" row. The number means little
    /// alone; the theory compares it before and after making an icon.
    /// </summary>
    private static int CoinSounds(SoundManager m)
    {
        var n = 0;
        var row = m.sounds["plus coin"].clips!;
        foreach (var s in m.sources)
            if (s.IsAlive() && s.IsPlaying && Array.IndexOf(row, s.Clip) >= 0) n++;
        return n;
    }

    [Theory]
    [InlineData("overtake", EventIcon.TargetCorner.BottomRight, false)]
    [InlineData("nearMiss", EventIcon.TargetCorner.BottomRight, true)]
    [InlineData("hitAndRun", EventIcon.TargetCorner.TopRight, false)]
    [InlineData("flipOver", EventIcon.TargetCorner.TopRight, false)]
    [InlineData("fuel", EventIcon.TargetCorner.TopLeft, false)]
    [InlineData("repair", EventIcon.TargetCorner.TopRight, false)]
    public void The_races_icons_fly_on_the_moving_elements_layer_from_the_spot_on_the_road_to_their_counter(string kind, EventIcon.TargetCorner corner, bool tv)
    {
        using var run = Ingame();
        var gm = run.Race;
        // Set before the icon is made, because its scale is read straight after creation: 1.5 on a
        // TV, otherwise 1.
        if (tv) ArcadeUIHooks.IsAndroidTV = static () => true;
        var template = Template(gm, kind);
        Assert.NotNull(template);
        var layer = GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel)!;
        var sounds = SoundManager.Instance!;
        var coinSounds = CoinSounds(sounds);
        var where = gm.CarPos + new Vector3(0f, 0f, 12f);
        var icon = EventIcon.createEventIcon(template, where, null, null)!;

        // On the layer, drawn with its picture, starting where the road spot shows on the HUD.
        Assert.Same(layer.Transform, icon.Transform.Parent);
        Assert.True(GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)!.ActiveInHierarchy && layer.SceneObject.ActiveInHierarchy);
        Assert.Equal(corner, icon.targetCorner);
        Assert.NotNull(icon.iconTexture!.mainTexture);
        Assert.True(icon.iconTexture.uvRect.width < 1f, "the icon shows its picture of the atlas");
        // HudPoint can be asked again for an exact match because no frame has moved the camera or
        // the road since the icon was made.
        Assert.Equal(icon.HudPoint(where), icon.screenPos0);
        Assert.Equal(new Vector3(icon.screenPos0.X, icon.screenPos0.Y, 0f), icon.Transform.LocalPosition);
        Assert.Equal(tv ? 1.5f : 1f, icon.Transform.LocalScale.X, 3);
        // Only the coin counter's corner rings the coin.
        Assert.Equal(corner == EventIcon.TargetCorner.BottomRight ? coinSounds + 1 : coinSounds, CoinSounds(sounds));

        run.Host.StepSeconds(0.4f + run.Host.FrameTime);
        Assert.True(icon.lootGiven);
        Assert.Equal(new Vector3(icon.screenPos1.X, icon.screenPos1.Y, 0f), icon.Transform.LocalPosition);
        // Offsets from the HUD's centre as fractions of its width and height, with y upwards.
        // Bottom right sits at 0.4 across, not 0.45 like the other corners.
        var target = corner switch
        {
            EventIcon.TargetCorner.TopLeft => new Vector2(-0.45f, 0.45f),
            EventIcon.TargetCorner.TopRight => new Vector2(0.45f, 0.45f),
            _ => new Vector2(0.4f, -0.45f),
        };
        Assert.Equal(new Vector3(target.X * icon.sw, target.Y * icon.sh, 0f), icon.screenPos1);
        run.Host.Step(2);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.DoesNotContain(icon, EventIcon.InFlight);

        // The next icon of the kind is the landed one shown again, starting afresh where its own spot shows.
        var nextWhere = gm.CarPos + new Vector3(0f, 0f, 20f);
        var again = EventIcon.createEventIcon(template, nextWhere, new Loot(2f, 0f), null)!;
        // Landed icons are reused, so icon and again are one object here: a reference kept after
        // landing shows the next flight's state.
        Assert.Same(icon, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.False(again.lootGiven);
        Assert.Equal(new Loot(2f, 0f).coins, again.loot!.coins);
        Assert.Contains(again, EventIcon.InFlight);
        Assert.Equal(again.HudPoint(nextWhere), again.screenPos0);
        Assert.Equal(new Vector3(again.screenPos0.X, again.screenPos0.Y, 0f), again.Transform.LocalPosition);
        // The scale is set afresh on reuse; multiplying it again would give 2.25 on a TV.
        Assert.Equal(tv ? 1.5f : 1f, again.Transform.LocalScale.X, 3);
        run.Host.StepSeconds(0.4f + run.Host.FrameTime);
        Assert.True(again.lootGiven);
    }

    [Fact]
    public void A_friends_marker_shows_its_face_name_and_record_over_it_from_100_m_ahead_until_10_m_behind()
    {
        using var run = Ingame();
        var gm = run.Race;
        var spawner = gm.spawnManager!;
        // Starts 60 m beyond the 100 m at which the icon appears, so the first step can show that
        // none exists yet.
        var marker = PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 160f, spawner.lanes[gm.carcontrol!.currentLane], gm.itemTemplates.friend!);
        var face = new Texture2D(4, 4) { Name = "Face" };
        marker.SetFriendData(face, "Ana", 1234.7f);
        var friend = marker.GetComponent<GameItem_Friend>()!;
        run.Host.Step();
        Assert.False(friend.iconCreated);

        Assert.True(run.Host.StepUntil(() => friend.iconCreated, 200));
        Assert.True(marker.Transform.Position.Z < gm.CarPos.Z + 100f);
        var icon = friend.eventIcon!;
        Assert.Equal(EventIcon.TargetCorner.StaysInPlace, icon.targetCorner);
        Assert.Same(face, icon.iconTexture!.mainTexture);
        // The face is a texture of its own, so the whole of it is shown, unlike the atlas pictures
        // of the other icons.
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), icon.iconTexture.uvRect);
        Assert.Equal("ANA", icon.Transform.Find("Container/text")!.SceneObject.GetComponent<UILabel>()!.text);
        // The record is cut to whole units, not rounded: 1234.7 shows as 1234, where rounding
        // would give 1235.
        Assert.Equal("1234", icon.Transform.Find("Container/title")!.SceneObject.GetComponent<UILabel>()!.text);
        // It rides over the marker (as the road bends and the car closes in) and pays nothing.
        run.Host.Step(3);
        Assert.Equal(icon.HudPoint(marker.Transform.Position + icon.offset), icon.screenPosition);
        Assert.False(icon.lootGiven);

        Assert.True(run.Host.StepUntil(() => !icon.SceneObject.ActiveSelf, 300));
        // Allows two frames of driving past the 10 m limit. At 60 m/s and 60 frames a second that
        // is 2 m, so the marker must be more than 8 m behind.
        Assert.True(marker.Transform.Position.Z < gm.CarPos.Z - 10f + gm.car!.topSpeed * run.Host.FrameTime * 2f);
        Assert.True(friend.iconCreated, "made once");
        // The marker lets go of its icon while iconCreated stays set, so it does not ask for
        // another.
        Assert.Null(friend.eventIcon);
    }
}
