/*
 * Plain record of one driver fact, linked to its driver by DriverId.
 */
namespace Mireth.Project.Models.Tables;

public class DriverFact
{
    public int Id;
    public int DriverId;
    public string? Fact;
}
