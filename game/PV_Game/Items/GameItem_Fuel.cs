/// <summary>A fuel can on the road; taking it does nothing of its own (the fuel stops refill the tank).</summary>
public sealed class GameItem_Fuel : GameItem
{
}
