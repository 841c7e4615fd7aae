using Brask;

namespace Kivora.MakingLeafDoll;

/// <summary>
/// The leaf doll's camera and its three stages, each a group that slides into view and out again; it keeps the two
/// tasks of the first stage, and ends the level with the doll's dance.
/// </summary>
public sealed class MakingLeafDollController : Component
{
    internal const float CameraSize = 7;
    internal const float DanceTime = 3.5f;

    /// <summary>Raised when the first stage has slid in, and again when the third has.</summary>
    public EventList OnMoveDoneStep { get; } = new();

    /// <summary>Raised when the second stage has slid in.</summary>
    public EventList OnDoneMoveStep2 { get; } = new();

    public required Stem _stem;
    public required Particles _fxBlink;
    public required Particles _fxGlow;

    /// <summary>The dancing doll, hidden until the end.</summary>
    public required Node _animationChar;
    public required Node _step1;
    public required Node _step2;
    public required Node _step3;
    public required PlaySound _danceSound;

    /// <summary>The top leaf, then the bottom leaf, of the second stage.</summary>
    public required List<Node> _listLeaf;

    private bool _isDoneStem;
    private bool _isDoneScratchStep1;
    private bool isDancing;

    public void StartStep1() => _step1.LocalMoveXTo(0, 1).Then(OnMoveDoneStep.Raise);

    public void OnDoneScratchStep1() => _isDoneScratchStep1 = true;

    /// <summary>Acts only once both tasks of the first stage are done, so that it may be bound to both.</summary>
    public void CheckDoneStep1()
    {
        if (!_isDoneScratchStep1 || !_isDoneStem)
            return;
        Node.NewSequence()
            .Append(_step1.LocalMoveXTo(10, 1, Ease.InBack))
            .Append(_step2.LocalMoveXTo(0, 1))
            .Then(() =>
            {
                Feedback.Vibrate(50);
                OnDoneMoveStep2.Raise();
            });
    }

    public void OnDoneScratchStep2(bool isTop)
    {
        var leaf = isTop ? _listLeaf[0] : _listLeaf[1];
        leaf.LocalMoveYTo(leaf.Y + (isTop ? 0.3f : -0.3f), 0.1f);
    }

    public void OnEndStep2()
    {
        Feedback.Vibrate(50);
        Node.NewSequence()
            .Append(_step2.LocalMoveXTo(10, 1))
            .Append(_step3.LocalMoveYTo(0.5f, 1))
            .Then(OnMoveDoneStep.Raise);
    }

    /// <summary>The doll dances, and the level is won.</summary>
    public async void DoneLevel()
    {
        isDancing = true;
        Feedback.Vibrate(50);
        _danceSound.Play();
        _fxBlink.Play();
        _fxGlow.Play();
        _step3.Hide();
        _animationChar.Show();
        LevelManager.Instance.WinLevel(DanceTime);
        await WaitSeconds(DanceTime);
        _danceSound.Stop();
    }

    public bool IsDoneStem => _isDoneStem;

    protected override void OnCreate()
    {
        _stem.DoneCutStem.Add(OnDoneCutStem);
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Pause && !isDancing)
                ESound.Scissors.Stop();
        });
    }

    private void OnDoneCutStem() => _isDoneStem = true;
}
