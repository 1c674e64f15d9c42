/*
 * Checks that CallbackList calls in subscription order, allows duplicates and loses nothing when
 * many threads add at once.
 */
using Rubble.Engine.Events;
using Xunit;

namespace Rubble.Engine.Tests.Events;

public sealed class CallbackListTests
{
    [Fact]
    public void CallsInSubscriptionOrderAndRemovesTheLastRegistration()
    {
        var list = new CallbackList<Action<int>>();
        var log = new List<string>();
        Action<int> a = i => log.Add($"a{i}");
        Action<int> b = i => log.Add($"b{i}");
        list.Add(a);
        list.Add(b);
        list.Add(a);
        list.Invoke(1);
        // With a, b, a registered, removal takes the last a and leaves a, b, so the second call
        // logs a2 before b2.
        Assert.True(list.Remove(a));
        list.Invoke(2);
        Assert.Equal(["a1", "b1", "a1", "a2", "b2"], log);
        // Removing from an empty list reports false instead of throwing.
        Assert.False(new CallbackList<Action>().Remove(() => { }));
    }

    [Fact]
    public void ConcurrentAddsAreNotLost()
    {
        var list = new CallbackList<Action>();
        Parallel.For(0, 1000, _ => list.Add(() => { }));
        Assert.Equal(1000, list.Count);
    }
}
