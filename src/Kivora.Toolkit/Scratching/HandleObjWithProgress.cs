namespace Kivora;

/// <summary>Grows an object, fades it in, or both, as a surface is rubbed away.</summary>
public class HandleObjWithProgress : Component
{
    public required ScratchSurface _eraseProgress;
    public bool _isScale;
    public bool _isFade;

    /// <summary>What fades and what grows; this node's own unless the layout names others.</summary>
    public SpriteRenderer? _spriteObj;
    public Node? _transform;
    public float _progressDone = 0.95f;

    public void OnScratch(float progress)
    {
        var share = progress >= _progressDone ? 1 : progress;
        if (_isScale)
            (_transform ?? Node).SetScale(share);
        if (_isFade)
            (_spriteObj ?? Node.Sprite).Alpha = share;
    }

    protected override void OnCreate()
    {
        if (_isScale)
            (_transform ?? Node).SetScale(0);
        _eraseProgress.ProgressReported.Add(this, OnScratch);
    }
}
