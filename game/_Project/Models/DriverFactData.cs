/*
 * Plain carrier for one driver fact, tied to its driver by driver_id.
 */
namespace Mireth.Project.Models;

public class DriverFactData
{
    public int id;
    public int driver_id;
    public string? fact;
}
