/*
 * Pins down how a singleton component is found, created, kept and replaced. The constructor
 * registers scene 0, which brings a ProbeSingleton on an object called SceneProbe, and scene 1,
 * which has none, so loading one after the other shows what survives. Tests step the host before
 * they check whether an object is gone.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class SingletonComponentTests : SingletonTestBase
{
    public SingletonComponentTests()
    {
        // These counters are static and the base class only forgets the stored instances, so
        // counts from an earlier test would carry over without this.
        ProbeSingleton.Created = 0;
        ProbeSingleton.DestroyedHooks = 0;
        Host.Engine.Scenes.Register(0, "Boot", _ => new SceneObject("SceneProbe").AddComponent<ProbeSingleton>());
        Host.Engine.Scenes.Register(1, "Other", _ => new SceneObject("OtherThing"));
    }

    [Fact]
    public void Instance_finds_the_scene_copy_and_from_then_on_keeps_it_across_loads()
    {
        Host.Engine.Scenes.LoadScene(0);
        // This first access is what makes the scene copy survive; the next test leaves it out and
        // loses the copy.
        var found = ProbeSingleton.Instance;
        Assert.Equal("SceneProbe", found.SceneObject.Name);
        Host.Engine.Scenes.LoadScene(1);
        Host.Step();
        Assert.True(found.IsAlive());
        Assert.Same(found, ProbeSingleton.Instance);
    }

    [Fact]
    public void A_scene_copy_never_reached_goes_with_its_scene_and_the_next_access_creates_one()
    {
        Host.Engine.Scenes.LoadScene(0);
        // Looked up through the scene on purpose, because reading Instance would keep the copy
        // alive across the load.
        var sceneCopy = SceneObject.FindObjectOfType<ProbeSingleton>()!;
        Host.Engine.Scenes.LoadScene(1);
        Host.Step();
        Assert.False(sceneCopy.IsAlive());
        var created = ProbeSingleton.Instance;
        Assert.Equal("ProbeSingleton", created.SceneObject.Name);
        Assert.True(created.SceneObject.SurvivesSceneLoads);
    }

    [Fact]
    public void A_second_copy_destroys_its_own_object_but_still_runs_its_creation_hook()
    {
        var first = ProbeSingleton.Instance;
        Assert.Equal(1, ProbeSingleton.Created);
        Host.Engine.Scenes.LoadScene(0);   // brings its own copy
        // The hook runs for the duplicate too, so code in OnBehaviourCreate must allow for a copy
        // that is about to go.
        Assert.Equal(2, ProbeSingleton.Created);
        Host.Step();
        Assert.Null(SceneObject.Find("SceneProbe"));
        Assert.True(first.IsAlive());
        Assert.Same(first, ProbeSingleton.Instance);
        Assert.Equal(1, ProbeSingleton.DestroyedHooks);
    }

    [Fact]
    public void The_host_has_no_duplicate_check()
    {
        var host = AppController.Instance;
        // Unlike ProbeSingleton, a second AppController stays alive, and Instance goes on
        // returning the first.
        var extra = new SceneObject("ExtraHost").AddComponent<AppController>();
        Host.Step();
        Assert.True(extra.IsAlive());
        Assert.Same(host, AppController.Instance);
    }

    [Fact]
    public void Unload_destroys_the_stored_object_and_the_next_access_makes_a_new_one()
    {
        var first = ProbeSingleton.Instance;
        ProbeSingleton.Unload();
        Host.Step();
        Assert.False(first.IsAlive());
        Assert.Equal(1, ProbeSingleton.DestroyedHooks);
        var second = ProbeSingleton.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
    }

    [Fact]
    public void A_destroyed_stored_instance_does_not_make_a_new_scene_copy_destroy_itself()
    {
        // The stored reference now points to a destroyed object. The copy from scene 0 must not
        // take it for a living rival, or it would destroy itself and leave no instance in the
        // scene.
        var first = ProbeSingleton.Instance;
        EngineObject.Destroy(first.SceneObject);
        Host.Step();
        Host.Engine.Scenes.LoadScene(0);
        Host.Step();
        var sceneCopy = SceneObject.Find("SceneProbe");
        Assert.NotNull(sceneCopy);
        Assert.Same(sceneCopy.GetComponent<ProbeSingleton>(), ProbeSingleton.Instance);
    }
}
