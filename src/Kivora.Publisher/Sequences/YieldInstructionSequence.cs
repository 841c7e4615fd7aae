/*
 * Lets the engine do the waiting in a routine of its own, while the sequence checks a flag at each
 * step.
 */
using System.Collections;

namespace Merido.MeridoCore.Scripts.Utils.Sequences;

/// <summary>Ends when one of the engine's waits is over.</summary>
public sealed class YieldInstructionSequence(Wait yieldInstruction) : Sequence
{
    private bool flag;

    public Wait YieldInstruction { get; } = yieldInstruction;

    protected override IEnumerator Enumerator()
    {
        // The wait begins with the first step, not at construction.
        MGameObj.Instance.StartRoutine(SetFlagAfterWait());
        while (!flag)
            yield return null;
    }

    private IEnumerable<Wait> SetFlagAfterWait()
    {
        yield return YieldInstruction;
        // Reached only when the engine resumes the routine after the wait.
        flag = true;
    }
}
