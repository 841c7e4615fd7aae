/*
 * Yields once per frame asked for, assuming one step a frame. Zero or less ends on the first step.
 */
using System.Collections;

namespace Merido.MeridoCore.Scripts.Utils.Sequences;

public sealed class WaitForFrame(int frames) : Sequence
{
    protected override IEnumerator Enumerator()
    {
        for (var frame = 0; frame < frames; frame++)
            yield return null;
    }
}
