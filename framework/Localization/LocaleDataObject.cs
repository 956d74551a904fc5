namespace Mireth.Tolvane.Localization;

/// <summary>
/// The locale data of one language: texts, image paths and sound paths by key. Packaged as the resource
/// "Locales/&lt;code&gt;/data"; an object made in code counts as manually created until the service loads it
/// from the resources.
/// </summary>
public sealed class LocaleDataObject
{
    private LocaleStringMap? _stringsMap;
    private LocaleStringMap? _imagesMap;
    private LocaleStringMap? _audioMap;
    private bool _manuallyCreated;

    public LocaleDataObject()
    {
        _stringsMap = new LocaleStringMap();
        _imagesMap = new LocaleStringMap();
        _audioMap = new LocaleStringMap();
        _manuallyCreated = true;
    }

    public LocaleDataObject(LocaleStringMap strings, LocaleStringMap images, LocaleStringMap audio)
    {
        _stringsMap = strings;
        _imagesMap = images;
        _audioMap = audio;
        _manuallyCreated = true;
    }

    public LocaleStringMap? Strings { get => _stringsMap; set => _stringsMap = value; }

    public LocaleStringMap? Images { get => _imagesMap; set => _imagesMap = value; }

    public LocaleStringMap? Audio { get => _audioMap; set => _audioMap = value; }

    public bool ManuallyCreated { get => _manuallyCreated; set => _manuallyCreated = value; }
}
