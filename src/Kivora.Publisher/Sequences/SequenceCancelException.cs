/*
 * Marks a requested stop, the one failure that Sequence.TryContinue takes back.
 */
namespace Merido.MeridoCore.Scripts.Utils.Sequences;

public sealed class SequenceCancelException(string message = "Sequence stopped on request")
    : SequenceException(message);
