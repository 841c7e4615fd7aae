/*
 * Selects which of its two animator flags WaxGlassCup.StartAnimation sets.
 */
namespace Kivora.LipstickLevel;

public enum CookWaxState
{
    PutWaxToCup,
    Cooking,
}
