namespace Kivora.Veltor.TeaMaker;

/// <summary>The roasting: the leaves are stirred until each has gone through its phases.</summary>
public sealed class Step3 : TeaStep, IMeasuredWork
{
    private const float FlareInterval = 5;

    /// <summary>How many leaves may lag behind when the pan moves on to its next phase.</summary>
    private const int Stragglers = 5;

    public required Step3FryingLeaf[] _fryingLeafList;
    public required Ladle _ladle;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _goDryerTime;
    public required Node _goCookTime;
    public required SpriteRenderer _srFlame;
    public required SpriteRenderer _srLadle;

    public float WorkDone
    {
        get
        {
            var roasted = 0f;
            foreach (var leaf in _fryingLeafList)
                roasted += leaf.Roasted;
            return roasted / _fryingLeafList.Length;
        }
    }

    /// <summary>The wok, which the leaves lie in.</summary>
    public Node WorkedOn => _fryingLeafList[0].Node.Parent!;

    private SoundChannel? _fireSoundChannel;
    private bool _isFryDone;
    private float _nextTimer;
    private float _nextFlameTimer;
    private int _touchedCount;
    private int _doneCount;

    public override void InitStep()
    {
        base.InitStep();
        _goCookTime.Hide();
        Withhold(_ladle, _tfHidePos);
        _srFlame.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        _isFryDone = false;
        CameraController.Instance.SetSize(6, needAdapt: false);
        _goDryerTime.Hide();
        _goCookTime.Show();
        BringIn(_ladle, _tfShowPos);
        _nextFlameTimer = Time.Elapsed + FlareInterval;
        _fireSoundChannel = AudioManager.Instance.PlaySound(ESound.lt_fire1, 1, 0, true);
    }

    public override void EndStep()
    {
        base.EndStep();
        _ladle.Node.Hide();
        StopFire();
    }

    public void CheckDoneFry()
    {
        if (!_isFryDone || !IsPlaying)
            return;
        stepState = StepState.Done;
        _ladle.SetInteractable(false);
        _srLadle.FadeTo(0, 1).Then(EndStep);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        if (Time.Elapsed > _nextFlameTimer)
            Flare();
        if (Time.Elapsed >= _nextTimer)
            CheckLeaves();
    }

    protected override void OnDisable()
    {
        StopFire();
        ESound.lt_fire.Stop();
    }

    private void Flare()
    {
        _nextFlameTimer = Time.Elapsed + FlareInterval;
        ESound.lt_fire.Play();
        _srFlame.FadeTo(1, 0.75f).Loop(2, LoopKind.Yoyo);
    }

    private void CheckLeaves()
    {
        _nextTimer = Time.Elapsed + 1;
        _touchedCount = _doneCount = 0;
        foreach (var leaf in _fryingLeafList)
        {
            _touchedCount += leaf.Touched ? 1 : 0;
            _doneCount += leaf.IsDone ? 1 : 0;
        }
        if (_touchedCount >= _fryingLeafList.Length - Stragglers)
            Array.ForEach(_fryingLeafList, static leaf => leaf.PhaseGlobal++);
        _isFryDone = _doneCount == _fryingLeafList.Length;
        // The last stroke may have ended up to a second ago, so no release can be waited for.
        CheckDoneFry();
    }

    // The channel is pooled: once stopped it may carry another sound.
    private void StopFire()
    {
        if (_fireSoundChannel.Exists())
            _fireSoundChannel.Stop();
        _fireSoundChannel = null;
    }
}
