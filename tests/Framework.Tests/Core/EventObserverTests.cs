/*
 * Checks the event observers: the plain one, the one-argument one and the keyed one, plus the
 * equality comparer. Callbacks append to _calls, so comparing that list proves who ran, how often
 * and in what order. An observer keeps persistent and one-off callbacks in separate lists, and
 * several tests depend on how those two lists interact.
 */
using Mireth.Tolvane;

namespace Pitvane.Framework.Tests.Core;

public sealed class EventObserverTests
{
    /// <summary>
    /// xUnit makes a new instance per test, so this list starts empty each time.
    /// </summary>
    private readonly List<string> _calls = new();

    private void A(object sender, EventArgs args) => _calls.Add("A");
    private void B(object sender, EventArgs args) => _calls.Add("B");
    private void One(string arg) => _calls.Add("one " + arg);

    [Fact]
    public void A_callback_is_held_once_across_both_lists()
    {
        var observer = new EventObserver();
        Assert.True(observer.Subscribe(A));
        // The one-off request is refused and A stays persistent, which is why it runs in both
        // calls below.
        Assert.False(observer.SubscribeOnce(A));
        observer.Call(this, EventArgs.Empty);
        observer.Call(this, EventArgs.Empty);
        Assert.Equal(new[] { "A", "A" }, _calls);
    }

    [Fact]
    public void One_off_callbacks_run_first_and_only_in_the_first_call()
    {
        var observer = new EventObserverArg1<string>();
        observer.Subscribe(s => _calls.Add("persistent " + s));
        observer.SubscribeOnce(One);
        // The one-off callback runs first although it was subscribed second, and it is gone before
        // the next call.
        observer.Call("x");
        observer.Call("y");
        Assert.Equal(new[] { "one x", "persistent x", "persistent y" }, _calls);
    }

    [Fact]
    public void Unsubscribe_finds_a_one_off_callback()
    {
        var observer = new EventObserver();
        observer.SubscribeOnce(B);
        Assert.True(observer.Unsubscribe(B));
        Assert.False(observer.Unsubscribe(B));
        observer.Call(this, EventArgs.Empty);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Call_checks_its_sender_even_with_nobody_subscribed()
    {
        var observer = new EventObserver();
        // The argument check comes before any look at the subscribers, so an empty observer throws
        // as well.
        var e = Assert.Throws<ArgumentNullException>(() => observer.Call(null!, EventArgs.Empty));
        Assert.Equal("sender", e.ParamName);
        var one = new EventObserverArg1<string>();
        Assert.Equal("arg", Assert.Throws<ArgumentNullException>(() => one.Call(null!)).ParamName);
    }

    [Fact]
    public void Removing_an_earlier_entry_during_the_walk_skips_the_next_one()
    {
        var observer = new EventObserver();
        // The walk goes by index over A, Remover, B. While Remover runs at index 1, removing A
        // shifts B from 2 to 1; the walk then moves on to 2, which is past the end, so B is missed
        // in this call.
        void Remover(object s, EventArgs a) { _calls.Add("R"); observer.Unsubscribe(A); }
        observer.Subscribe(A);
        observer.Subscribe(Remover);
        observer.Subscribe(B);
        observer.Call(this, EventArgs.Empty);
        Assert.Equal(new[] { "A", "R" }, _calls);
    }

    [Fact]
    public void A_disposed_observer_refuses_subscriptions_and_calls()
    {
        var observer = new EventObserver();
        observer.Dispose();
        var e = Assert.Throws<InvalidOperationException>(() => observer.Subscribe(A));
        Assert.Equal("The event observer has already been disposed of. You cannot subscribe to this observer.", e.Message);
        Assert.Equal("Cannot execute Call on a disposed EventObserver.",
            Assert.Throws<InvalidOperationException>(() => observer.Call(this, EventArgs.Empty)).Message);
        // After disposal, unsubscribing only reports false while subscribing and calling throw, so
        // late clean-up code can still unsubscribe.
        Assert.False(observer.Unsubscribe(A));
    }

    [Fact]
    public void Keyed_observers_keep_keys_apart()
    {
        var multi = new MultiEventObserver<int>();
        multi.Subscribe(1, A);
        multi.SubscribeOnce(2, B);
        // Key 1 runs A, key 2 runs B once and then nothing, and key 9 has no observer and is
        // ignored.
        multi.Call(1, this, EventArgs.Empty);
        multi.Call(2, this, EventArgs.Empty);
        multi.Call(2, this, EventArgs.Empty);
        multi.Call(9, this, EventArgs.Empty);
        Assert.Equal(new[] { "A", "B" }, _calls);
        // Clear reports whether the key has an observer; calling key 9 above did not create one.
        Assert.False(multi.Clear(9));
        Assert.True(multi.Clear(2));   // the key's observer stays after its lists emptied
    }

    [Fact]
    public void A_disposed_keyed_observer_throws_on_subscribe_and_gives_false_on_unsubscribe()
    {
        var multi = new MultiEventObserver<int>();
        // Subscribing before disposal matters: the false below then comes from the disposal and
        // not from an unknown key.
        multi.Subscribe(1, A);
        multi.Dispose();
        Assert.Equal("Cannot subscribe to a disposed MultiEventObserver.",
            Assert.Throws<InvalidOperationException>(() => multi.Subscribe(1, A)).Message);
        Assert.False(multi.Unsubscribe(1, A));
        Assert.Equal("Cannot issue an event Call to a disposed MultiEventObserver.",
            Assert.Throws<InvalidOperationException>(() => multi.Call(1, this, EventArgs.Empty)).Message);
    }

    [Fact]
    public void The_generic_comparer_uses_the_type_equality()
    {
        var comparer = new GenericEqualityComparer<int>();
        var map = new Dictionary<int, string>(comparer) { [3] = "three" };
        Assert.True(comparer.Equals(3, 3));
        Assert.False(comparer.Equals(3, 4));
        // The lookup needs GetHashCode as well as Equals to agree for equal keys.
        Assert.Equal("three", map[3]);
    }
}
