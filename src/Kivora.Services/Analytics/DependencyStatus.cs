/*
 * Tells whether the analytics backend can be used; an unset value reads as UnavailableOther.
 */
namespace Kivora.Services;

public enum DependencyStatus
{
    UnavailableOther,
    Available,
}
