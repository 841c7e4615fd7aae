namespace Kivora.CarWash;

/// <summary>
/// Wipes off two layers at once. They are this step's own copies of what the two steps before it rubbed on, whose
/// nodes it hides.
/// </summary>
public abstract class CarWashWipeBothStep(ESound sound, ECarWashStepType soapStep, ECarWashStepType mopStep)
    : CarWashToolStep(sound)
{
    /// <summary>No stroke can be seen to change a layer that is erased this far.</summary>
    private const float Spotless = 0.99f;

    public required ScratchSurface _mopScratch;
    public required MultiScratchCardManager _mopSpawner;

    private readonly Wiping soap = new();
    private readonly Wiping mop = new();

    public override ScratchSurface[] Surfaces => [Soap, _mopScratch];

    protected abstract ScratchSurface Soap { get; }
    protected abstract MultiScratchCardManager SoapSpawner { get; }

    public float CalculateTotalProgress() => (soap.Progress + mop.Progress) / 2;

    public override void OnEnter()
    {
        base.OnEnter();
        SoapSpawner.SetActive(false);
        _mopSpawner.SetActive(false);
        BringTool();
        TakeOverLayers().Forget();
    }

    public override void OnExit()
    {
        base.OnExit();
        Soap.ProgressReported.Remove(OnSoapProgress);
        _mopScratch.ProgressReported.Remove(OnMopProgress);
        Node.Hide();
    }

    /// <summary>Runs after every report of either layer.</summary>
    protected virtual void OnWiped(bool hasChanged)
    {
        if (hasChanged)
            PlayOnce(Sound);
    }

    private async Task TakeOverLayers()
    {
        await WaitFrames();
        soap.IsDone = mop.IsDone = false;
        TakeOver(soapStep, Soap, OnSoapProgress);
        TakeOver(mopStep, _mopScratch, OnMopProgress);
    }

    private void TakeOver(ECarWashStepType coverStep, ScratchSurface surface, Action<float> onProgress)
    {
        _controller?.GetStep<CarWashCoverStep>(coverStep)?.Node.Hide();
        Aim(surface);
        surface.ProgressReported.Add(onProgress);
    }

    private void OnSoapProgress(float erased) => OnProgress(Soap, soap, mop, erased);

    private void OnMopProgress(float erased) => OnProgress(_mopScratch, mop, soap, erased);

    private void OnProgress(ScratchSurface surface, Wiping layer, Wiping other, float erased)
    {
        var hasChanged = erased != layer.Progress;
        layer.Progress = erased;
        if (CalculateTotalProgress() > 0.9f)
        {
            layer.IsDone = true;
            surface.Fill();
            // Nobody would think of rubbing a layer again that is gone already.
            other.IsDone |= other.Progress >= Spotless;
            _isDoneStep = other.IsDone;
        }
        OnWiped(hasChanged);
    }

    private sealed class Wiping
    {
        public float Progress;
        public bool IsDone;
    }
}
