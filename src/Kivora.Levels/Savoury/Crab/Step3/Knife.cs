namespace Kivora.CrabLevel.Step3;

/// <summary>The knife that scrapes the meat off the halves.</summary>
public sealed class Knife : CrabKnife<ObjectType, KnifeHead, Meat>;
