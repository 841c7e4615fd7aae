/*
 * Common base of the failures that sequences raise themselves.
 */
namespace Merido.MeridoCore.Scripts.Utils.Sequences;

public class SequenceException(string message) : MSdkException(message);
