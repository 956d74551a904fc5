/*
 * Checks that Transform.Find resolves a slash-separated path by going down one level of children
 * per part, starting below the transform it is called on. One test covers the matching rules on a
 * small car hierarchy, the other that lookups allocate no managed memory, whether they succeed or
 * fail.
 */
namespace Pitvane.Engine.Tests.Core;

public class TransformFindTests
{
    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Wheel", "Wheel")]
    [InlineData("Body//Wheel", "Wheel")]   // empty parts are skipped
    [InlineData("/Body/Wheel/", "Wheel")]
    [InlineData("Body/Wheel/Nut", "Nut")]
    [InlineData("", "Car")]                 // no part: the transform itself
    [InlineData("Wheel", null)]             // only direct children match a part
    [InlineData("Body/Whee", null)]
    [InlineData("Body/Wheel/Nut/Bolt", null)]
    public void A_path_is_walked_a_part_at_a_time_from_the_transform(string path, string? found)
    {
        using var host = new HeadlessHost();
        var car = new SceneObject("Car");
        var body = new SceneObject("Body", car.Transform);
        // Shares a prefix with Body, so a match on part of a name could pick the wrong child.
        // "Body/Whee" tests the opposite case, a path part shorter than the name.
        new SceneObject("Bodywork", car.Transform);
        var wheel = new SceneObject("Wheel", body.Transform);
        new SceneObject("Nut", wheel.Transform);

        // A failed lookup gives null, which the conditional access passes on to match the rows
        // that expect null.
        Assert.Equal(found, car.Transform.Find(path)?.SceneObject.Name);
    }

    [Fact]
    public void A_look_up_makes_no_garbage()
    {
        using var host = new HeadlessHost();
        var car = new SceneObject("Car");
        var body = new SceneObject("Body", car.Transform);
        new SceneObject("Wheel", body.Transform);
        // Runs once before measuring, so one-time allocations on first use are not counted, and
        // proves the path really resolves.
        Assert.NotNull(car.Transform.Find("Body/Wheel"));

        // Counts this thread's allocations alone, so tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            car.Transform.Find("Body");
            car.Transform.Find("Body/Wheel");
            // A miss must be free of allocations too, so building an error message or splitting
            // the path would fail here.
            car.Transform.Find("Nothing/Here");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
