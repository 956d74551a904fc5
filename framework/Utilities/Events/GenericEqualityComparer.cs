namespace Mireth.Tolvane;

/// <summary>Equality through the type's own Equals and GetHashCode.</summary>
public sealed class GenericEqualityComparer<TType> : IEqualityComparer<TType>
{
    public bool Equals(TType? x, TType? y) => EqualityComparer<TType>.Default.Equals(x, y);

    public int GetHashCode(TType obj) => obj is null ? 0 : obj.GetHashCode();
}
