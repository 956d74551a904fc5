/*
 * Carries one series record, which the Series constructor copies field by field.
 */
namespace Mireth.Project.Models;

public class SeriesData
{
    public int id;
    public string? name;
    public string? src;
}
