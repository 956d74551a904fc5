/*
 * Collects driver changes and driver pictures in three lists, created empty so that callers can
 * add without null checks.
 */
using Mireth.Project.Models;

namespace Mireth.Project.Managers;

public class DataJsonUpdates
{
    public List<DriverData> driversToUpdate;
    public List<DriverData> driversToAdd;
    public List<DriverImageData> imagesToAdd;

    public DataJsonUpdates()
    {
        driversToUpdate = new List<DriverData>();
        driversToAdd = new List<DriverData>();
        imagesToAdd = new List<DriverImageData>();
    }
}
