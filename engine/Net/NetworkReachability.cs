namespace Pitvane.Engine;

/// <summary>Whether the machine can reach a network at all (not whether a given server answers).</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
