namespace Kivora.KorrinCommon;

/// <summary>Runs an effect while a surface is rubbed. Bind it to <see cref="ScratchStepPhase2.OnScratching"/>.</summary>
public class FxWithScratchStep : Component
{
    public required Particles _effect;

    public void HandlerFx(bool isScratching) => _effect.SetPlaying(isScratching);
}
