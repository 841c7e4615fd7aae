using System.Collections;

namespace Merido.MeridoCore.Scripts.Utils.Sequences;

public interface ISequence : IEnumerator
{
    Exception? Exception { get; }
    bool Failed { get; }
    bool Done { get; }

    void Cancel();

    /// <summary>Takes back a cancel; any other failure stays.</summary>
    bool TryContinue();

    /// <summary>A routine that ends when the sequence is done.</summary>
    IEnumerator Wait();
}
