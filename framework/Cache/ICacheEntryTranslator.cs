namespace Mireth.Tolvane.Cache;

/// <summary>Turns a cached item into the bytes of its file and back.</summary>
public interface ICacheEntryTranslator<TCacheData>
{
    byte[] Serialize(TCacheData contents);

    TCacheData Deserialize(byte[] source);
}
