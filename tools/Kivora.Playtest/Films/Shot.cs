/*
 * Pairs a picture with the caption that goes with it.
 */
using SkiaSharp;

namespace Kivora.Playtest;

internal sealed record Shot(string Caption, SKImage Picture);
