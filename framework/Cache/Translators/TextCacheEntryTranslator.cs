using System.Text;

namespace Mireth.Tolvane.Cache.Translators;

public sealed class TextCacheEntryTranslator : ICacheEntryTranslator<string>
{
    public byte[] Serialize(string contents) => Encoding.UTF8.GetBytes(contents ?? string.Empty);

    public string Deserialize(byte[] source) => Encoding.UTF8.GetString(source ?? Array.Empty<byte>());
}
