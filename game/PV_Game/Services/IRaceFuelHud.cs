/// <summary>The HUD's fuel-stop parts: the pit-lane timer bar, the pre-sign bar, the arrows to the service lane, the next-pit distance.</summary>
public interface IRaceFuelHud
{
    void SetPitTimer(bool shown, float value);

    void SetPreSign(bool shown, float value);

    bool FuelArrowsShown { get; }

    void SetFuelArrows(bool shown);

    /// <summary>Yards to the start of the next fuel section.</summary>
    void SetNextPitDistance(bool shown, int yards);
}
