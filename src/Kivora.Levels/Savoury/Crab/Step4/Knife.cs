namespace Kivora.CrabLevel.Step4;

/// <summary>The knife that scrapes the claw meat.</summary>
public sealed class Knife : CrabKnife<ObjectType, KnifeHead, Meat>;
