/*
 * Gives singleton tests a clean start and supplies the probes they use. The constructor forgets
 * the stored instances before it builds the headless host, and Dispose ends the host before
 * forgetting them again, so no test meets an object of another test's host. ProbeSingleton counts
 * its hook calls, while the JournalManager subclasses write theirs into one static list that shows
 * their order.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

/// <summary>A fresh headless host with the singleton statics forgotten before and after each test.</summary>
public abstract class SingletonTestBase : IDisposable
{
    protected readonly HeadlessHost Host;

    protected SingletonTestBase(float frameTime = 1f / 30f)
    {
        ResetStatics();
        Host = new HeadlessHost(frameTime);
    }

    private static void ResetStatics()
    {
        // Each closed generic type has its own static instance, so a further singleton type used
        // in these tests needs its own line here.
        SingletonComponent<AppController>.ResetInstanceForTests();
        SingletonComponent<RoutineUtils>.ResetInstanceForTests();
        SingletonComponent<ProbeSingleton>.ResetInstanceForTests();
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetStatics();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A singleton that records its hooks.</summary>
public sealed class ProbeSingleton : SingletonComponent<ProbeSingleton>
{
    public static int Created;
    public static int DestroyedHooks;

    protected override void OnBehaviourCreate() => Created++;

    protected override void OnBehaviourDestroy() => DestroyedHooks++;
}

/// <summary>Managers that write what the host calls on them into a shared journal.</summary>
public abstract class JournalManager : BaseManager
{
    /// <summary>
    /// Static and not cleared here, so a test that reads it has to clear it first.
    /// </summary>
    public static readonly List<string> Journal = new();
    public int Updates;
    /// <summary>
    /// Starts as true, so a false value proves that OnDispose ran and saw IsDisposed still false.
    /// </summary>
    public bool SawDisposedDuringOnDispose = true;

    protected string Tag => GetType().Name;

    protected override void OnDispose()
    {
        SawDisposedDuringOnDispose = IsDisposed;
        Journal.Add("dispose " + Tag);
    }

    public override void OnUpdate(float deltaTime)
    {
        Updates++;
        Journal.Add("update " + Tag);
    }

    public override void OnFixedStepUpdate(float fixedDeltaTime) => Journal.Add("fixed " + Tag);

    public override void OnPostUpdate(float deltaTime) => Journal.Add("post " + Tag);
}

public sealed class FirstManager : JournalManager { }

public sealed class SecondManager : JournalManager { }

public class BaseOfDerivedManager : BaseManager
{
    protected override void OnDispose() { }
}

public sealed class DerivedManager : BaseOfDerivedManager { }
