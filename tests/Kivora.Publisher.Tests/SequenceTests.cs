/*
 * Checks how routines are nested, cancelled, chained and run side by side. Most tests step the
 * sequences by hand with MoveNext and need no game; the engine wait is the exception, since it
 * depends on game time. A failed sequence returns false from MoveNext and keeps its exception.
 */
using System.Collections;

namespace Kivora.Publisher.Tests;

public sealed class SequenceTests : KitTest
{
    [Fact]
    public void A_yielded_routine_runs_to_its_end_first_and_keeps_its_values_to_itself()
    {
        var inner = Yield(1, 2, 3);
        var sequence = new SequenceWrap(Yield(inner, "after"));

        var values = Enumerable.Range(0, 6).Select(_ => sequence.MoveNext() ? sequence.Current : null);
        // While the inner routine runs, Current stays the routine itself, so 1, 2 and 3 never
        // show. The sixth step reaches "after".
        Assert.Equal([inner, inner, inner, inner, inner, "after"], values.ToArray());
    }

    [Fact]
    public void A_cancel_can_be_taken_back_but_a_failure_cannot()
    {
        var sequence = new SequenceWrap(Yield("a", Throw()));
        sequence.MoveNext();
        sequence.Cancel();
        Assert.Equal("Sequence stopped on request", sequence.Exception?.Message);
        Assert.False(sequence.MoveNext());

        // Clears the cancel, so the sequence goes on from "a" into the routine that throws. That
        // failure is final, and reading Current rethrows it.
        Assert.True(sequence.TryContinue());
        RunOut(sequence);
        Assert.False(sequence.TryContinue());
        Assert.Throws<FormatException>(() => sequence.Current);
    }

    [Fact]
    public void A_drop_out_takes_the_failure_and_the_outer_routine_goes_on()
    {
        var failures = new List<Exception>();
        var sequence = new SequenceWrap(Yield(new SequenceWrap(Throw()), Throw(), "end"), failures.Add);
        RunOut(sequence);

        // Both forms are taken, the wrapped routine and the bare one, and "end" is still reached.
        Assert.Equal(2, failures.Count);
        Assert.Equal("end", sequence.Current);
    }

    [Fact]
    public void A_failure_ends_a_chain_and_cancels_its_neighbours_in_a_multi_sequence()
    {
        // 99 frames is long enough that beside cannot finish by itself before the chain fails.
        var (later, beside) = (new WaitForFrame(1), new WaitForFrame(99));
        var chain = new ChainSequence(new WaitForFrame(1), new SequenceWrap(Throw()), later);
        var multi = new MultiSequence(beside, chain);
        RunOut(multi);

        Assert.IsType<FormatException>(multi.Exception);
        Assert.IsType<SequenceCancelException>(beside.Exception);
        Assert.False(later.Done);
    }

    [Fact]
    public void Waiting_for_one_cancels_the_rest()
    {
        var (quick, slow) = (new WaitForFrame(1), new WaitForFrame(9));
        RunOut(new MultiSequence(quick, slow).WaitOne());
        // A cancelled sequence counts as failed.
        Assert.True(quick is { Done: true, Failed: false } && slow.Failed);
    }

    [Fact]
    public void An_engine_wait_holds_the_sequence()
    {
        Launch();
        var sequence = new SequenceWrap(Yield(Wait.Seconds(1)));
        MGameObj.Instance.Run(sequence);
        Seconds(0.9f);
        Assert.False(sequence.Done);
        Seconds(0.2f);
        Assert.True(sequence.Done);
    }

    private static IEnumerator Yield(params object[] values) => values.GetEnumerator();

    /// <summary>
    /// An iterator, so the exception comes from the first MoveNext and not from the call.
    /// </summary>
    private static IEnumerator Throw()
    {
        yield return int.Parse("not a number");
    }

    /// <summary>
    /// The bound turns a sequence that never ends into a failed assertion instead of a hung test.
    /// </summary>
    private static void RunOut(IEnumerator routine)
    {
        for (var step = 0; routine.MoveNext(); step++)
            Assert.True(step < 100);
    }
}
