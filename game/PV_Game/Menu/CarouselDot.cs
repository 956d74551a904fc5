using Pitvane.Engine;

/// <summary>A page dot of the garage carousel: the car its press selects.</summary>
public sealed class CarouselDot : Behaviour
{
    [NotCopied] public Car? car;
}
