/*
 * Selects how stored bytes are decoded; the map file holds member names, so renaming one drops its
 * old records.
 */
namespace Mireth.Tolvane.Cache;

public enum CacheEntryType
{
    Text = 0,
    Image = 1,
    Blob = 2,
}
