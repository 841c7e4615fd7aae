namespace Kivora.KorrinCommon;

public enum EffectType
{
    None,
    ParticleSystem,
    ObjectSwap,
}
