/*
 * Pairs a settable version number, 0 until set, with the constant 7 as the latest.
 */
namespace Mireth.Project.Models.Tables;

public class AppVersion
{
    public const int LatestVersion = 7;

    public int Version { get; set; }
}
