/*
 * Unknown comes first, so a status that was never set reads as Unknown.
 */
namespace Kivora.Services;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
