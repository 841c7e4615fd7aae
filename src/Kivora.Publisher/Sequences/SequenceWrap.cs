/*
 * Adapts an untyped routine to the typed wrapper.
 */
using System.Collections;

namespace Merido.MeridoCore.Scripts.Utils.Sequences;

public sealed class SequenceWrap(IEnumerator enumerator, Action<Exception>? ifDropOut = null)
    : SeqWrap<object?>(Typed(enumerator), ifDropOut)
{
    /// <summary>
    /// Advances the routine one step at a time and passes its values on unchanged, so routines it
    /// yields are still run by Sequence.
    /// </summary>
    private static IEnumerator<object?> Typed(IEnumerator routine)
    {
        while (routine.MoveNext())
            yield return routine.Current;
    }
}
