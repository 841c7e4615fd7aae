using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Kivora.Engine;

/// <summary>Sets text in a sheet, such as the figures on a dial, in the game's typeface whatever font it names.</summary>
internal sealed class SheetTypefaces : ITypefaceProvider
{
    public SKTypeface FromFamilyName(
        string fontFamily,
        SKFontStyleWeight fontWeight,
        SKFontStyleWidth fontWidth,
        SKFontStyleSlant fontStyle
    ) => Typefaces.Of(fontWeight >= SKFontStyleWeight.Bold ? FontWeight.ExtraBold : FontWeight.SemiBold);
}
