/*
 * Plain carrier for one make: its id and two image texts that may be null.
 */
namespace Mireth.Project.Models;

public class MakeData
{
    public int id;
    public string? img_Make;
    public string? img_Vehicle;
}
