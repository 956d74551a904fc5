/*
 * Maps file extensions to the asset type their content is loaded as, one shared read-only entry
 * per extension. ToArray lists the entries by hand in declaration order, so a new field stays out
 * of the lookup table until it is added there too. Each call builds a fresh array, which a caller
 * may reorder without affecting others, but the entries inside are the same objects every time.
 */
namespace Mireth.Tolvane;

/// <summary>The file extensions a web load recognises, in lookup order.</summary>
public static class KnownExtensionTypes
{
    /// <summary>
    /// Extensions are lower case with the dot, so under an ordinal comparison ".AIF" or "aif" would
    /// not equal this entry.
    /// </summary>
    public static readonly KnownExtensionType AIF = new(".aif", AssetType.AudioClip);
    public static readonly KnownExtensionType WAV = new(".wav", AssetType.AudioClip);
    public static readonly KnownExtensionType MP3 = new(".mp3", AssetType.AudioClip);
    public static readonly KnownExtensionType OGG = new(".ogg", AssetType.AudioClip);
    public static readonly KnownExtensionType XM = new(".xm", AssetType.AudioClip);
    public static readonly KnownExtensionType MOD = new(".mod", AssetType.AudioClip);
    public static readonly KnownExtensionType IT = new(".it", AssetType.AudioClip);
    public static readonly KnownExtensionType S3M = new(".s3m", AssetType.AudioClip);
    public static readonly KnownExtensionType JPG = new(".jpg", AssetType.Texture);
    public static readonly KnownExtensionType JPEG = new(".jpeg", AssetType.Texture);
    public static readonly KnownExtensionType PNG = new(".png", AssetType.Texture);
    public static readonly KnownExtensionType TGA = new(".tga", AssetType.Texture);
    public static readonly KnownExtensionType TIFF = new(".tiff", AssetType.Texture);
    public static readonly KnownExtensionType MOV = new(".mov", AssetType.Movie);
    public static readonly KnownExtensionType MP4 = new(".mp4", AssetType.Movie);
    public static readonly KnownExtensionType TXT = new(".txt", AssetType.Text);
    public static readonly KnownExtensionType JSON = new(".json", AssetType.Text);
    /// <summary>
    /// Stands before ".htm", which is a prefix of it; the order matters to any search that accepts
    /// partial matches.
    /// </summary>
    public static readonly KnownExtensionType HTML = new(".html", AssetType.Text);
    public static readonly KnownExtensionType HTM = new(".htm", AssetType.Text);
    public static readonly KnownExtensionType XML = new(".xml", AssetType.Text);
    public static readonly KnownExtensionType CSV = new(".csv", AssetType.Text);
    public static readonly KnownExtensionType YAML = new(".yaml", AssetType.Text);
    /// <summary>
    /// The one entry typed as raw bytes; the text entries above are typed as Text.
    /// </summary>
    public static readonly KnownExtensionType BYTES = new(".bytes", AssetType.ByteArray);

    /// <summary>A new array of all 23 entries in table order.</summary>
    public static KnownExtensionType[] ToArray() => new[]
    {
        AIF, WAV, MP3, OGG, XM, MOD, IT, S3M, JPG, JPEG, PNG, TGA, TIFF, MOV, MP4, TXT, JSON, HTML, HTM, XML, CSV, YAML, BYTES,
    };
}
