/*
 * Plain carrier for one image record, whose texts may be null.
 */
namespace Mireth.Project.Models;

public class DriverImageData
{
    public int id;
    public string? file;
    public string? type;
    public string? src;
}
