namespace Kivora.Look;

/// <param name="Dimmer">Covers the screen and takes every press beside the panel.</param>
/// <param name="Panel">What slides in; the dialog's content goes under it.</param>
/// <param name="Title">The text on the ribbon, whose node's parent is the ribbon.</param>
public sealed record DialogParts(Image Dimmer, Frame Panel, Label Title);
