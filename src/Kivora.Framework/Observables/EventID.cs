/*
 * Keys that tell EventDispatcher which listeners a posted event reaches.
 */
namespace Framework;

public enum EventID
{
    None = 0,
    RefeshTopping = 1,
}
