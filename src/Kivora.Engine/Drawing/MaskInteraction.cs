/*
 * Offers three alternative mask settings; an unset field holds None, value zero.
 */
namespace Kivora.Engine;

public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
