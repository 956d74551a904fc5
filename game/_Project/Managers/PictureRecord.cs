namespace Mireth.Project.Managers;

/// <summary>
/// One record's pictures in a download. Its date key says the cache holds the record's pictures of that date, so it
/// is written only once every one of them has arrived: a record with a failed picture is fetched again next time.
/// </summary>
internal sealed class PictureRecord
{
    public PictureRecord(PictureKind kind, string? dateKey, string dateValue)
    {
        Kind = kind;
        DateKey = dateKey;
        DateValue = dateValue;
    }

    public PictureKind Kind { get; }

    /// <summary>The preference key of the record's date; null for records whose date nothing compares.</summary>
    public string? DateKey { get; }

    public string DateValue { get; }

    /// <summary>Pictures of the record still on their way.</summary>
    public int Pending { get; set; }

    public bool Failed { get; set; }
}
