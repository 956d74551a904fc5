using Pitvane.Engine;

/// <summary>Keeps the screenshot cameras' anchor on the player's car (position only).</summary>
public class ScreenshotCameraFocus : Behaviour
{
    [NotCopied] public Transform? playerCar;
    [NotCopied] public Transform? trans;

    protected override void Start()
    {
        playerCar = GameMode.Instance?.car?.Transform;
        trans = Transform;
    }

    protected override void Update()
    {
        // The race may place its car after this starts: look again until there is one.
        if (!playerCar.IsAlive()) playerCar = GameMode.Instance?.car?.Transform;
        if (playerCar.IsAlive() && trans is not null) trans.Position = playerCar!.Position;
    }
}
