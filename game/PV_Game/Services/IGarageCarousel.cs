/// <summary>The garage's 3D car carousel as the tier upgrade reads it.</summary>
public interface IGarageCarousel
{
    CarTuning? GetSelectedCarTuning();

    CarTuningManager? tuning_manager { get; }
}
