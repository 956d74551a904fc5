/*
 * Runs the race's fuel stops: where the next one lies, what the HUD and sounds announce,
 * refuelling, and the penalty for using the service lane elsewhere. A fuel section is the stretch
 * that ends at nextFuelPoint, and the private step methods compare it with raceStats.distance.
 * carIsInTheServiceLane sets inThePit; being there outside a section raises pitWarning, which
 * blocks refuelling and runs a countdown to game over. The sign, warning and sound flags record
 * what is already showing or playing, so repeated calls do not start it twice.
 */
using Pitvane.Engine;

public sealed partial class GameMode
{
    /// <summary>
    /// Night races have no fuel stops unless their configuration enables them; without the rules no
    /// distance counts as a fuel section.
    /// </summary>
    private bool FuelRulesApply => !nightRaceConfig.nightRace || nightRaceConfig.enableFuel;

    private float FuelSectionLength => RoadGenerator.ROAD_LENGTH * REFUEL_SEGMENTS;

    public bool isFuelSection() => isFuelSection(raceStats.distance);

    /// <summary>Inside the three road segments before the next fuel point.</summary>
    public bool isFuelSection(float distance) =>
        FuelRulesApply && nextFuelPoint - FuelSectionLength <= distance && distance < nextFuelPoint;

    /// <summary>The first fuel point beyond <paramref name="from"/>: 3300, 6300, 9900, 14100 m and on.</summary>
    public float getNextFuelPoint(float from)
    {
        // The gap itself grows by fuelAccelerate at each step: 3000, 3600, 4200 m. The result lies
        // strictly beyond the given distance, so 6300 returns 9900. The loop ends only if the gaps
        // stay positive.
        var p = fuelFirst;
        if (fuelFirst > from) return p;
        var g = fuelIncrement;
        while (p <= from)
        {
            p += g;
            g += fuelAccelerate;
        }
        return p;
    }

    private void FuelScheduleStep()
    {
        if (!FuelRulesApply) return;
        // Passing the point closes the section, so a car still in the service lane is now there
        // without leave and gets the warning. The branch below is the reverse: a car that waited
        // in the lane until the next section began is cleared.
        if (nextFuelPoint < raceStats.distance)
        {
            nextFuelPoint = getNextFuelPoint(raceStats.distance);
            var hud = ArcadeServices.RaceHud as IRaceFuelHud;
            if (hud is not null && hud.FuelArrowsShown) hud.SetFuelArrows(false);
            if (inThePit) enablePitWarning();
        }
        else if (pitWarning && isFuelSection())
        {
            disablePitWarning();
        }
    }

    private void RefuelStep(float travelled)
    {
        // Fuel is gained per metre driven in the lane, not per second, up to the tank's capacity.
        // The icon has its own timer, so it appears at most once per fuelIconPeriod.
        if (!inThePit || pitWarning) return;
        if (Now >= lastFuelIconTime + fuelIconPeriod)
        {
            EventIcon.createEventIcon(iconTemplates.fuel, CarPos, null, null);
            lastFuelIconTime = Now;
        }
        if (carwear is not null) carwear.gasTankState = MathF.Min(carwear.gasTankState + travelled * REFUEL_PER_METER, carwear.gasTankCapacity);
    }

    /// <summary>
    /// The figure shown is the way to the start of the section, not to the fuel point: with a 300 m
    /// section and the point 500 m ahead it is 200 m, converted to yards. showNextPitDistance
    /// remembers that the label is up, so it is hidden once when the section begins.
    /// </summary>
    private void NextPitDistanceStep()
    {
        var hud = ArcadeServices.RaceHud as IRaceFuelHud;
        var l = FuelSectionLength;
        var diff = nextFuelPoint - raceStats.distance;
        if (showNextPitDistance)
        {
            hud?.SetNextPitDistance(true, Math.Max(0, Mathf.RoundToInt((diff - l) * YARD)));
            if (diff < l)
            {
                hud?.SetNextPitDistance(false, 0);
                showNextPitDistance = false;
            }
        }
        else if (nextFuelPoint > 0f && raceStats.distance > 0f && diff > l && diff < showPitDistanceBeforePit)
        {
            hud?.SetNextPitDistance(true, Math.Max(0, Mathf.RoundToInt((diff - l) * YARD)));
            showNextPitDistance = true;
        }
    }

    private void PitTimerStep()
    {
        if (!pitWarning) return;
        pitTimeout -= Time.DeltaTime;
        // Returning here keeps the timer from being drawn again after the race has ended.
        if (pitTimeout < 0f)
        {
            GameOver(eGameOverReason.PitLane);
            return;
        }
        (ArcadeServices.RaceHud as IRaceFuelHud)?.SetPitTimer(true, pitTimeout / PIT_TIMEOUT);
    }

    private void FuelPreSignStep()
    {
        var c = nextFuelPoint - FuelSectionLength;
        var distance = raceStats.distance;
        // The sign belongs to the stretch just before the section, both ends excluded. Its HUD
        // value falls from 1 to 0 on the way: with half the stretch left it is 0.5.
        if (c - REFUEL_PRESIGN_DISTANCE < distance && distance < c)
        {
            // Set before the call, because showFuelSign refuses to act without it. A pit warning
            // can still keep the sign down, hence the check of fuelSign afterwards.
            fuelSignWanted = true;
            showFuelSign();
            if (fuelSign) (ArcadeServices.RaceHud as IRaceFuelHud)?.SetPreSign(true, (c - distance) / REFUEL_PRESIGN_DISTANCE);
        }
        else
        {
            fuelSignWanted = false;
            hideFuelSign();
        }
    }

    /// <summary>
    /// May be called repeatedly with the same value: inThePit lets only a change of lane through.
    /// Entering inside a fuel section raises no warning and leaves the preference alone.
    /// </summary>
    public void carIsInTheServiceLane(bool itis)
    {
        if (state != eState.ingame) return;
        if (itis)
        {
            if (inThePit) return;
            inThePit = true;
            if (!isFuelSection())
            {
                enablePitWarning();
                Prefs.SetInt("RedLaneUsedThisRace", 1);
            }
        }
        else if (inThePit)
        {
            inThePit = false;
            disablePitWarning();
        }
    }

    /// <summary>
    /// Each call restarts the countdown from PIT_TIMEOUT, but the alert loop is started only if it
    /// is not already playing.
    /// </summary>
    public void enablePitWarning()
    {
        if (state != eState.ingame) return;
        hideFuelSign();
        var hud = ArcadeServices.RaceHud as IRaceFuelHud;
        pitTimeout = PIT_TIMEOUT;
        hud?.SetPitTimer(true, 1f);
        if (!gameAlertSound)
        {
            gameAlertSound = true;
            ArcadeServices.RaceSound?.Play("game alert loop");
        }
        // Done after hideFuelSign, which may itself have turned the arrows on.
        if (hud is not null && hud.FuelArrowsShown) hud.SetFuelArrows(false);
        pitWarning = true;
    }

    public void disablePitWarning()
    {
        if (state != eState.ingame) return;
        (ArcadeServices.RaceHud as IRaceFuelHud)?.SetPitTimer(false, 0f);
        if (gameAlertSound)
        {
            gameAlertSound = false;
            ArcadeServices.RaceSound?.Stop("game alert loop");
        }
        // Cleared before showFuelSign, which does nothing while a warning stands. The sign returns
        // only if the car is still in the stretch where it is wanted.
        pitWarning = false;
        showFuelSign();
    }

    public void showFuelSign()
    {
        if (state != eState.ingame) return;
        if (!fuelSignWanted || fuelSign || pitWarning) return;
        fuelSign = true;
        ArcadeServices.RaceSound?.Play("game fuel alarm loop");
        (ArcadeServices.RaceHud as IRaceFuelHud)?.SetPreSign(true, 1f);
    }

    public void hideFuelSign()
    {
        if (state != eState.ingame) return;
        if (!fuelSign) return;
        fuelSign = false;
        var hud = ArcadeServices.RaceHud as IRaceFuelHud;
        hud?.SetPreSign(false, 0f);
        if (hud is null || !hud.FuelArrowsShown)
        {
            hud?.SetFuelArrows(true);
            ArcadeServices.RaceSound?.Stop("game fuel alarm loop");
        }
        // Arms the pit count: UpdateRaceConditionsForMissions counts a visit only while this is
        // set, then clears it.
        newFuelSign = true;
    }

    /// <summary>The red-lane mission bits, the pit count (once per fuel section), the refuel sound, then the missions.</summary>
    public void UpdateRaceConditionsForMissions()
    {
        var a = isFuelSection();
        // A missing or destroyed control counts as not being in lane 0. In lane 0 outside a
        // section the three flags below are true, false, true; inside one they are false, true,
        // false.
        var lane0 = carcontrol.IsAlive() && carcontrol!.currentLane == 0;
        MissionContainer.UpdateFlag(eMissionCondition.on_the_red_line, lane0 && !a);
        MissionContainer.UpdateFlag(eMissionCondition.not_using_red_line, a || !lane0);
        MissionContainer.UpdateFlag(eMissionCondition.no_pit_usage, !(lane0 && a));
        if (a && !entered_fuel_secion && lane0)
        {
            var hud = ArcadeServices.RaceHud as IRaceFuelHud;
            if (hud is not null && hud.FuelArrowsShown) hud.SetFuelArrows(false);
            // newFuelSign is spent by the first visit, so leaving the lane and returning in the
            // same section adds no second count, although entered_fuel_secion is reset by then.
            if (newFuelSign)
            {
                newFuelSign = false;
                entered_fuel_secion = true;
                raceStats.pit_lane_used++;
            }
        }
        var skipSoundStop = false;
        if (a)
        {
            if (!lane0) entered_fuel_secion = false;
            else
            {
                if (!isRefuelSound)
                {
                    isRefuelSound = true;
                    ArcadeServices.RaceSound?.Play("refuel sound loop");
                }
                skipSoundStop = true;
            }
        }
        else entered_fuel_secion = false;
        if (!skipSoundStop && isRefuelSound)
        {
            isRefuelSound = false;
            ArcadeServices.RaceSound?.Stop("refuel sound loop");
        }
        // The figures go in before the update, so missions are judged on this step's values.
        MissionContainer.AddStat(raceStats);
        MissionContainer.UpdateMissions(false);
    }
}
