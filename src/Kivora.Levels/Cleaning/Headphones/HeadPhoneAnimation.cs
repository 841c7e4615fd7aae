namespace Kivora;

/// <summary>Marks the headphones' picture that the layout animates.</summary>
public sealed class HeadPhoneAnimation : Component;
