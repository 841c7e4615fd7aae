/*
 * Describes one message of a batch that the server rejected; either text may be null.
 */
namespace Merido.MeridoAnalytics;

public sealed class MessageProcessErrorInfo
{
    public string? exception;
    public string? data;
}
