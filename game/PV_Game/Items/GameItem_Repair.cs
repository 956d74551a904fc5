using Pitvane.Engine;

/// <summary>A repair pick-up: pistons back and a short immunity; it drives ahead at a share of the player's speed.</summary>
public sealed class GameItem_Repair : GameItem
{
    public float speedFactor = 0.5f;
    public float immunityAfterPickup = 0.5f;

    protected override void action()
    {
        var gm = GameMode.Instance;
        if (gm is null) return;
        gm.raceStats.screwdriver++;
        gm.carwear?.GrantImmunity(immunityAfterPickup);
        EventIcon.createEventIcon(icon, Transform.Position, 0f, change);
        ArcadeServices.RaceSound?.Play("repair");
    }

    protected override void FixedUpdate()
    {
        var car = GameMode.Instance?.car;
        if (car is null || !car.IsAlive()) return;
        if (Transform.Position.Z - car.Transform.Position.Z < 90f)
            Transform.Position += new System.Numerics.Vector3(0f, 0f, car.myspeed * speedFactor * Time.DeltaTime);
    }
}
