namespace Kivora.Veltor.Level2;

/// <summary>The soaped cover is scrubbed, as the box's floor was.</summary>
public sealed class Step9 : Step6
{
    protected override float DropFade => 1;
}
