using System.Collections;
using System.Numerics;
using Pitvane.Engine;

public sealed partial class GameMode
{
    public void ChangeState(eState st)
    {
        if (st == state) return;
        if (st == eState.pause)
        {
            Pause();
            return;
        }
        state = st;
        _shotTime = 0f;
        var hud = ArcadeServices.RaceHud;
        switch (st)
        {
            case eState.intro:
                ArcadeServices.RaceSound?.Play("music game loop");
                ArcadeServices.RaceSound?.Play("game ambient loop");
                carCam?.ChangeState(CarCamera.eState.intro);
                if (car.IsAlive()) car!.InstantSpeed(car.topSpeed);
                hud?.ShowIntro();
                ArcadeServices.Cinematics?.StartCinematicCamera("intro");
                break;
            case eState.ingame:
                carCam?.ChangeState(CarCamera.eState.drive);
                hud?.ShowIngame();
                break;
            case eState.outro:
                EnterOutro(hud);
                break;
            case eState.endgame:
                if (carcontrol.IsAlive()) carcontrol!.Enabled = false;
                break;
        }
    }

    /// <summary>
    /// The one way into the pause (the pause button, the back key, focus loss, the first race's steering choice):
    /// icons in flight give their loot first, while the race still runs, so a pause keeps a reward's coins and a
    /// hit's piston. A game over drops them instead.
    /// </summary>
    public void Pause()
    {
        if (state == eState.pause) return;
        if (state == eState.ingame) EventIcon.GiveLootInFlight(this);
        state = eState.pause;
        _shotTime = 0f;
    }

    private void EnterOutro(IRaceHud? hud)
    {
        ArcadeServices.RaceSound?.Stop("game ambient loop");
        carCam?.ChangeState(CarCamera.eState.outro);
        hud?.HideIngame();
        ArcadeServices.Cinematics?.StartCinematicCamera("outro");
        ArcadeLog.Log("Show EndRace");
        if (carcontrol.IsAlive()) carcontrol!.Enabled = false;
        var body = car.IsAlive() ? car!.GetComponent<Rigidbody>() : null;
        if (body is not null) body.Drag = 0.5f;
        if (gameOverReason != eGameOverReason.Finished && go.IsAlive())
        {
            var animator = go!.Transform.Find("Racecar_A")?.SceneObject.GetComponent<Animator>();
            if (animator is not null) animator.Enabled = false;
        }
        int reason = -1;
        string hint = string.Empty;
        switch (gameOverReason)
        {
            case eGameOverReason.Finished:
                reason = 3;
                hint = RandomHint(finishedHints);
                car!.victoryLap = true;
                if (body is not null)
                {
                    body.Drag = 0f;
                    body.AngularDrag = 0f;
                    body.FreezeRotation = true;
                }
                break;
            case eGameOverReason.Gas:
                reason = 0;
                hint = RandomHint(outOfFuelHints);
                break;
            case eGameOverReason.Piston:
                StartRoutine(ThrowSomeCarsIn());
                car?.carSound?.PlayCrash(CarSound.eCollisionKind.flyAway);
                if (body is not null)
                {
                    body.AddTorque(new Vector3(0f, 10_000_000f, 0f));
                    body.Mass = 1000f;
                }
                reason = 1;
                hint = RandomHint(totaledHints);
                break;
            case eGameOverReason.PitLane:
                reason = 2;
                hint = RandomHint(disqualifiedHints);
                break;
        }
        hud?.ShowEndReason(reason, hint);
    }

    /// <summary>Ends a running race; only the first reason counts.</summary>
    public void GameOver(eGameOverReason reason)
    {
        if (state != eState.ingame) return;
        // What is still flying to the HUD is dropped with the race (a pause hands it over instead): it lands after
        // the booking and adds nothing, so the results show what the profile holds.
        foreach (var wheel in GetComponentsInChildren<TireRotationHelper>(true)) wheel.TargetSpeed = 0f;
        if (car.IsAlive() && car!.dragAffect is { } streaks) streaks.SceneObject.SetActive(false);

        ArcadeServices.Trophies?.CheckAllTrophies(raceStats);
        gameOverReason = reason;
        raceStats.coins = MathF.Floor(raceStats.coins);

        var profile = Profile.Instance;
        if (profile is not null)
        {
            var data = profile.data;
            _GameOver_Survival(data.survival, data.survivalBest);
            _GameOver_Global(data.total);
            var record = profile.selectedPlayerCarTuning;
            if (record is not null)
            {
                record.race_counter++;
                record.total_distance += (int)(raceStats.distance * YARD);
                record.total_race_time += raceStats.time;
            }
            MissionContainer.UpdateMissions(false);
            data.total.races++;
            if (nightRaceConfig.nightRace) DailyEventController.Instance?.RegisterNightRaceEnd(reason == eGameOverReason.Finished);
            Profile.Save();
        }
        UpdateRaceConditionsForMissions();
        ChangeState(eState.outro);
        Instance?.forgetEnemyCar();
        ArcadeServices.Screenshots?.CreateScreenshotAfter("GameOver", 1f);
        ArcadeServices.RaceHud?.HideMovingElements();
        var sound = ArcadeServices.RaceSound;
        sound?.Stop("game fuel alarm loop");
        isRefuelSound = false;
        sound?.Stop("refuel sound loop");
        gameAlertSound = false;
        sound?.Stop("game alert loop");
    }

    public void _GameOver_Survival(SurvivalStats survival, SurvivalStats best)
    {
        survival.bonus = 0f;
        survival.overtakes += raceStats.overtakes;
        survival.distance += raceStats.distance;
        survival.coins += raceStats.coins * (survival.bonus + 1f);
        best.time = MathF.Max(best.time, raceStats.time);
        best.overtakes = Math.Max(best.overtakes, raceStats.overtakes);
        best.distance = MathF.Max(best.distance, raceStats.distance);
        best.coins = MathF.Max(best.coins, raceStats.coins);
    }

    public void _GameOver_Global(CommonStats total)
    {
        total.time += raceStats.time;
        total.overtakes += raceStats.overtakes;
        total.distance += raceStats.distance;
        total.coins += raceStats.coins;
    }

    /// <summary>The closing shot ended: the results come in.</summary>
    public void thingsToDoWhenResultComes()
    {
        if (_resultsShown) return;
        _resultsShown = true;
        var missionDone = false;
        for (int i = 0; i < 3 && i < MissionContainer.currentMissions.Length; i++)
            if (MissionContainer.currentMissions[i] is { } m && m.Progress() > 0.99999f) missionDone = true;
        ArcadeServices.RaceHud?.ShowResults(missionDone);
        ArcadeServices.Cinematics?.StartCinematicCamera("results");
    }

    /// <summary>
    /// Without a cinematic camera the race times its own shots: the intro hands over to the race and the outro
    /// to the results after <see cref="plainShotSeconds"/>.
    /// </summary>
    private void PlainShotStep()
    {
        if (ArcadeServices.Cinematics is not null) return;
        if (state != eState.intro && state != eState.outro) return;
        _shotTime += Time.DeltaTime;
        if (_shotTime < plainShotSeconds) return;
        if (state == eState.intro) ChangeState(eState.ingame);
        else thingsToDoWhenResultComes();
    }

    /// <summary>A totaled car: a traffic car thrown in sideways from behind.</summary>
    public IEnumerator ThrowSomeCarsIn()
    {
        var template = itemTemplates.opponent;
        if (template is null || !car.IsAlive()) yield break;
        var p = car!.Transform.Position;
        var thrown = Instantiate(template, new Vector3(p.X, p.Y + 5f, p.Z - 40f), Mathf.Euler(0f, 90f, 0f), Transform);
        var control = thrown.GetComponent<CarControl>();
        if (control is not null) control.Enabled = false;
        outroCars.AddLast(thrown);
        yield return null;
        if (!thrown.IsAlive()) yield break;
        var body = thrown.GetComponent<Rigidbody>();
        if (body is null) yield break;
        var lane = carcontrol.IsAlive() ? carcontrol!.currentLane : startInLane;
        var v = spawnManager.IsAlive() ? spawnManager!.getTrafficSpeed(lane) : 30f;
        body.Velocity = new Vector3(0f, 0f, v);
        body.AngularVelocity = new Vector3(10f, 0f, 0f);
    }

    public string[] totaledHints => Localize(totaledHints_, tvVariant: true);
    public string[] outOfFuelHints => Localize(outOfFuelHints_, tvVariant: true);
    public string[] disqualifiedHints => Localize(disqualifiedHints_, tvVariant: true);
    public string[] finishedHints => Localize(finishedHints_, tvVariant: false);

    /// <summary>
    /// The hint texts in order. On a TV box a hint that has a " ATV" text (one that is there and no longer names
    /// the variant) speaks of the remote instead; a missing one falls back to the plain hint.
    /// </summary>
    private static string[] Localize(string[] keys, bool tvVariant)
    {
        var tv = tvVariant && ArcadeUIHooks.IsAndroidTV();
        var result = new string[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (tv)
            {
                var text = ArcadeLocalization.Get(keys[i] + " ATV");
                if (!string.IsNullOrEmpty(text) && !text.Contains(" ATV", StringComparison.Ordinal))
                {
                    result[i] = text;
                    continue;
                }
            }
            result[i] = ArcadeLocalization.Get(keys[i]);
        }
        return result;
    }

    private string RandomHint(string[] hints) => hints.Length == 0 ? string.Empty : hints[random.Next(0, hints.Length)];
}
