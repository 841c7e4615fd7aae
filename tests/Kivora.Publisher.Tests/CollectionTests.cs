/*
 * Pins down the contracts of the concurrent dictionaries, the key locks and the queues, partly by
 * exact results on one thread and partly by contention. The load tests go through OnThreads, which
 * fails on a timeout, so a lock that is not released shows up as a failed test instead of a hang.
 */
using System.Collections.Concurrent;
using Merido.MeridoCore.Scripts.Entities;

namespace Kivora.Publisher.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void A_null_result_removes_the_key_and_a_failure_releases_it()
    {
        var map = new MConcurrentDict<string, string>
        {
            { "a", "1" },
            { "b", "2" },
            { "b", "3" },
        };

        Assert.Null(map.Compute("a", (_, _) => null));
        // The function throws if it is called, so the pair (false, null) also proves that a
        // removed key never reaches it.
        Assert.Equal((false, null), map.ComputeIfPresent("a", string? (_) => throw new InvalidOperationException()));
        Assert.False(map.Replace("a", "x"));
        Assert.Throws<FormatException>(() => map.Compute("b", (_, _) => throw new FormatException()));
        Assert.Throws<InvalidCastException>(() => map[(object)"b"] = 4);
        Assert.Equal([new("b", "3")], map.ToArray());

        // Another thread must do this: had the failed Compute kept the lock on b, the same thread
        // might still enter, but this one would wait.
        OnThreads(1, _ => Assert.Equal((true, null), map.ComputeIfPresent("b", _ => null)));
        Assert.Empty(map);
    }

    [Fact]
    public void Only_the_first_dictionary_hands_out_a_value_it_found()
    {
        Assert.Equal((false, 7), new MConcurrentDict<int, int> { [1] = 7 }.ComputeIfAbsent(1, () => 9));
        Assert.Equal((false, 0), new MConcurrentDictionary<int, int> { [1] = 7 }.ComputeIfAbsent(1, () => 9));
    }

    [Fact]
    public void No_update_is_lost_under_load_however_the_key_is_spelled()
    {
        var map = new MConcurrentDict<string, int>(StringComparer.OrdinalIgnoreCase);
        OnThreads(
            8,
            thread =>
            {
                for (var i = 0; i < 3000; i++)
                {
                    var key = (thread % 2 == 0 ? "key" : "KEY") + i % 3;
                    // The inner assignment writes the key being computed, so the lock must admit
                    // its holder again. Each of the 3 keys gets 1000 updates from each of 8
                    // threads, which makes 8000.
                    map.Compute(key, (_, count) => map[key] = count + 1);
                }
            }
        );
        Assert.Equal([8000, 8000, 8000], map.Values);
    }

    [Fact]
    public void The_whole_map_lock_waits_for_held_keys_and_grants_no_new_ones()
    {
        var locks = new LockMap<int>();
        var held = locks.Lock(1);
        var clearing = new Thread(() => locks.LockAll().Dispose());
        clearing.Start();
        // Key 2 is free, so failing to take it shows that LockAll has begun to turn away new keys.
        Assert.True(SpinWait.SpinUntil(() => !CanTake(locks, 2), 10_000));

        // This thread already holds key 1 and may take it again even while LockAll waits; refusing
        // it could deadlock the holder.
        Assert.True(CanTake(locks, 1));
        Assert.True(SpinWait.SpinUntil(() => clearing.ThreadState == ThreadState.WaitSleepJoin, 10_000));
        held.Dispose();

        Assert.True(clearing.Join(10_000));
        OnThreads(1, _ => Assert.True(CanTake(locks, 1)));
    }

    [Fact]
    public void Clearing_never_cuts_into_a_computation()
    {
        var map = new MConcurrentDict<int, int>();
        OnThreads(
            6,
            thread =>
            {
                for (var i = 0; i < 2000; i++)
                {
                    if (thread < 1)
                        map.Clear();
                    else
                        map.Compute(
                            thread,
                            (_, _) =>
                            {
                                // A Clear from thread 0 between this write and the read below
                                // would leave nothing to return.
                                map[thread] = 1;
                                Thread.SpinWait(20);
                                return map[thread];
                            }
                        );
                }
            }
        );
    }

    [Fact]
    public void A_limited_queue_holds_one_more_than_its_size_unless_it_is_refilled()
    {
        var queue = new MLimitQueue<char>(2);
        "ABCD".ToList().ForEach(queue.Enqueue);
        // With a size of 2, A, B and C all stay; D then pushes out A.
        Assert.Equal("BCD", string.Concat(queue.Clear()));

        // The refill keeps all five items. Remove takes the first B, leaving ACBD, and Enqueue
        // drops just one item, A, before it adds E.
        queue.EnqueueAll("ABCBD");
        queue.Remove('B');
        queue.Enqueue('E');
        Assert.Equal("CBDE", string.Concat(queue));
    }

    [Fact]
    public void Concurrent_drains_split_the_items_and_lose_none()
    {
        var queue = new MQueue<int>();
        var drained = new ConcurrentBag<int>();
        OnThreads(
            8,
            thread =>
            {
                for (var i = 0; i < 500; i++)
                {
                    // Each batch has its own ten numbers, and 8 threads times 500 batches cover 0
                    // to 39,999 once, so a lost or doubled item breaks the comparison.
                    queue.EnqueueAll(Enumerable.Range(thread * 5000 + i * 10, 10));
                    queue.Clear().ForEach(drained.Add);
                }
            }
        );
        Assert.Equal(Enumerable.Range(0, 40_000), drained.Order());
    }

    internal static void OnThreads(int count, Action<int> work)
    {
        var threads = Enumerable
            .Range(0, count)
            .Select(index => Task.Factory.StartNew(() => work(index), TaskCreationOptions.LongRunning));
        // Spreading the lazy query into an array starts all tasks before the wait; WaitAll
        // rethrows a failed assertion from a task and returns false on a timeout.
        Assert.True(Task.WaitAll([.. threads], TimeSpan.FromSeconds(60)));
    }

    private static bool CanTake(LockMap<int> locks, int key)
    {
        if (!locks.TryLock(key, out var held))
            return false;
        held.Dispose();
        return true;
    }
}
