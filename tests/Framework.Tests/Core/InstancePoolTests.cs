/*
 * Checks InstancePool inside a headless engine: filling over several frames, handing out and
 * taking back instances, growing, and clean-up on destruction. The helpers attach a pool to a new
 * scene object and count its Ready events; MakePool leaves it unstarted, while WarmPool steps
 * until it is ready. Instances move between a waiting queue and the active set, and most tests
 * follow that queue's order.
 */
using Mireth.Tolvane.Collections;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

public sealed class InstancePoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _template;
    private int _readyCount;
    /// <summary>
    /// Stays -1 until Ready is raised, then holds the frame of the latest raise.
    /// </summary>
    private int _readyFrame = -1;

    public InstancePoolTests()
    {
        _template = SceneObject.CreateTemplate("Cone");
        _template.AddComponent<InertBehaviour>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The settings and the handler go on before any frame is stepped, since the pool starts
    /// filling in its first frame and then refuses changes to capacity and template.
    /// </summary>
    private InstancePool MakePool(int capacity, bool withTemplate = true)
    {
        var pool = new SceneObject("Pool").AddComponent<InstancePool>();
        pool.Capacity = capacity;
        if (withTemplate) pool.Template = _template;
        pool.Ready += _ =>
        {
            _readyCount++;
            _readyFrame = _host.Engine.Time.FrameCount;
        };
        return pool;
    }

    private InstancePool WarmPool(int capacity)
    {
        var pool = MakePool(capacity);
        _host.StepUntil(() => _readyCount > 0, 50);
        return pool;
    }

    [Fact]
    public void Pre_warm_makes_one_copy_per_frame_then_raises_ready_once()
    {
        var pool = MakePool(3);
        _host.Step();   // the pool starts here and makes its first copy
        Assert.Equal(1, pool.TotalSize);
        // Frames 2 and 3 bring the total from 1 to 3, with Ready still unraised. Three more frames
        // follow: Ready comes in frame 4, and the other two show that it is not raised again.
        _host.Step(2);
        Assert.Equal(3, pool.TotalSize);
        Assert.Equal(0, _readyCount);
        _host.Step(3);
        Assert.Equal(1, _readyCount);
        Assert.Equal(4, _readyFrame);   // the frame after the last copy
        Assert.Equal(0, pool.ActiveCount);
        var t = pool.Transform;
        // The copies hang under the pool's own transform, inactive, and carry the template's name
        // unchanged.
        for (int i = 0; i < t.ChildCount; i++)
        {
            Assert.False(t.GetChild(i).SceneObject.ActiveSelf);
            Assert.Equal("Cone", t.GetChild(i).SceneObject.Name);
        }
    }

    [Fact]
    public void Without_a_template_the_pool_is_ready_at_once_and_holds_nothing()
    {
        var pool = MakePool(5, withTemplate: false);
        _host.Step();
        Assert.Equal(1, _readyCount);
        Assert.Equal(0, pool.TotalSize);
        // There is nothing to hand out and growth is not allowed, so the answer is null.
        Assert.Null(pool.GetObject(false));
    }

    [Fact]
    public void Waiting_instances_are_handed_out_first_in_first_out()
    {
        var pool = WarmPool(3);
        var first = pool.GetObject(false)!;
        var second = pool.GetObject(false)!;
        Assert.True(first.ActiveSelf);
        // With copies 1, 2 and 3 and the first two taken, returning 1 puts it behind 3. The next
        // requests therefore give 3, then 1, then null.
        pool.ReturnObject(first);
        Assert.False(first.ActiveSelf);
        var third = pool.GetObject(false)!;
        Assert.NotSame(first, third);
        Assert.NotSame(second, third);
        Assert.Same(first, pool.GetObject(false));
        Assert.Null(pool.GetObject(false));
    }

    [Fact]
    public void GetObjects_takes_from_the_waiting_list_and_grows_when_asked()
    {
        var pool = WarmPool(5);
        var two = pool.GetObjects(2, false)!;
        Assert.Equal(2, two.Length);
        Assert.All(two, o => Assert.True(o.ActiveSelf));
        Assert.Equal(3, pool.TotalSize - pool.ActiveCount);
        // Asking for 9 without growth gives the 3 that are left; a short supply is neither null
        // nor an error. Zero gives null, and a negative count throws.
        Assert.Equal(3, pool.GetObjects(9, false)!.Length);
        Assert.Null(pool.GetObjects(0, true));
        Assert.Equal("count", Assert.Throws<ArgumentException>(() => pool.GetObjects(-1, true)).ParamName);
    }

    [Fact]
    public void GetObjects_with_growth_makes_the_missing_copies_and_raises_the_capacity()
    {
        var pool = WarmPool(1);
        // One copy is waiting and three are made, so the capacity goes from 1 to 4. The distinct
        // count proves that no instance is handed out twice.
        var four = pool.GetObjects(4, true)!;
        Assert.Equal(4, four.Length);
        Assert.Equal(4, pool.Capacity);
        Assert.Equal(4, pool.ActiveCount);
        Assert.Equal(4, four.Distinct().Count());
    }

    [Fact]
    public void Capacity_and_template_are_fixed_once_the_pool_holds_instances()
    {
        var pool = MakePool(0);
        // No frame has been stepped, so growth works before the pool has started and lifts the
        // capacity from 0 to 1.
        var grown = pool.GetObject(true);
        Assert.NotNull(grown);
        Assert.Equal(1, pool.Capacity);
        Assert.Throws<InvalidOperationException>(() => pool.Capacity = 3);
        // Even setting the same template again throws once an instance exists.
        Assert.Throws<InvalidOperationException>(() => pool.Template = _template);
        Assert.Equal(1, pool.Capacity);
    }

    [Fact]
    public void Returning_strangers_is_refused_and_return_all_keeps_handed_out_order()
    {
        var pool = WarmPool(3);
        Assert.Equal("obj", Assert.Throws<ArgumentNullException>(() => pool.ReturnObject(null!)).ParamName);
        Assert.Throws<ArgumentException>(() => pool.ReturnObject(new SceneObject("Stranger")));
        var a = pool.GetObject(false)!;
        var b = pool.GetObject(false)!;
        // The third copy was still waiting, so the queue becomes third, a, b.
        pool.ReturnAllActiveObjects();
        Assert.Equal(0, pool.ActiveCount);
        pool.GetObject(false);   // the never-taken one first
        Assert.Same(a, pool.GetObject(false));
        Assert.Same(b, pool.GetObject(false));
    }

    [Fact]
    public void Destroying_the_pool_component_destroys_its_instances()
    {
        var pool = WarmPool(2);
        var taken = pool.GetObject(false)!;
        var poolObject = pool.SceneObject;
        // Only the component is destroyed, not its scene object. The object therefore lives on
        // without children, and even the instance that was handed out is gone.
        EngineObject.Destroy(pool);
        _host.Step(2);
        Assert.False(taken.IsAlive());
        Assert.True(poolObject.IsAlive());
        Assert.Equal(0, poolObject.Transform.ChildCount);
    }

    [Fact]
    public void A_pool_marked_to_survive_moves_its_object_across_scene_loads()
    {
        var pool = MakePool(1);
        // Set on the component before its first frame; the mark then shows on the scene object
        // that carries it.
        pool.DontDestroyOnSceneLoad = true;
        _host.Step();
        Assert.True(pool.SceneObject.SurvivesSceneLoads);
    }
}
