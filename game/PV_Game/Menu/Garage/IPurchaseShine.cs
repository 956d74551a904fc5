/// <summary>The shine over the purchase button.</summary>
public interface IPurchaseShine
{
    void SetEnabled(bool enabled, float waitingSpeed = 5f, float animationSpeed = 1f);
}
