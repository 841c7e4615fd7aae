/*
 * Each value indexes the loaded typefaces and names its font resource.
 */
namespace Kivora.Engine;

public enum FontWeight
{
    ExtraBold,
    SemiBold,
}
