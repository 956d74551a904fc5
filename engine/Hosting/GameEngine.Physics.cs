namespace Pitvane.Engine;

public sealed partial class GameEngine
{
    private PhysicsSystem? _physics;

    /// <summary>The physics world, made on first use; it steps in every fixed step from then on.</summary>
    public PhysicsSystem Physics => _physics ??= new PhysicsSystem(this);
}
