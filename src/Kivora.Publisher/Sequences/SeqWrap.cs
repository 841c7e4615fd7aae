namespace Merido.MeridoCore.Scripts.Utils.Sequences;

/// <summary>Runs a routine as a sequence. With a drop-out action, a failure goes there and the sequence keeps stepping.</summary>
public class SeqWrap<T>(IEnumerator<T> enumerator, Action<Exception>? ifDropOut = null) : Sequence<T>
{
    protected override IEnumerator<T> EnumeratorT() => enumerator;

    protected override void OnException(Exception exception) => (ifDropOut ?? base.OnException)(exception);
}
