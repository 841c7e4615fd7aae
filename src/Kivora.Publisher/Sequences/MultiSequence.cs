using System.Collections;

namespace Merido.MeridoCore.Scripts.Utils.Sequences;

/// <summary>Steps sequences side by side. When one fails the others are cancelled.</summary>
public sealed class MultiSequence(params Sequence[] sequences) : Sequence
{
    /// <summary>A routine that steps them until the first is done, and cancels the rest.</summary>
    public IEnumerator WaitOne()
    {
        while (!sequences.Any(sequence => sequence.Done) && MoveNext())
            yield return null;
        CancelAll();
    }

    protected override IEnumerator Enumerator()
    {
        while (StepAll())
            yield return null;
    }

    protected override void OnException(Exception exception)
    {
        CancelAll();
        base.OnException(exception);
    }

    private bool StepAll()
    {
        var advanced = false;
        foreach (var sequence in sequences)
        {
            advanced |= sequence.MoveNext();
            if (sequence.Exception is { } failure)
                throw failure;
        }
        return advanced;
    }

    private void CancelAll()
    {
        foreach (var sequence in sequences)
            sequence.Cancel();
    }
}
