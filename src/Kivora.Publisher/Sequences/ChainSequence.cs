/*
 * Yields each sequence to the base class, which steps it to its end before this routine resumes
 * with the next.
 */
using System.Collections;

namespace Merido.MeridoCore.Scripts.Utils.Sequences;

/// <summary>Runs sequences one after another, and fails with the first that fails.</summary>
public sealed class ChainSequence(params Sequence[] sequences) : Sequence
{
    private Sequence? runningSequence;

    protected override IEnumerator Enumerator()
    {
        foreach (var sequence in sequences)
        {
            runningSequence = sequence;
            yield return sequence;
            if (sequence.Exception is { } failure)
                throw failure;
        }
    }

    protected override void OnException(Exception exception)
    {
        // Passes a cancel of the chain on to the sequence under way. One that is already done
        // ignores it.
        runningSequence?.Cancel();
        base.OnException(exception);
    }
}
