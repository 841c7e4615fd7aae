namespace Brindle.LevelMedicineSort;

/// <summary>The shut case. Its wheels spin, stop on sevens, the bolts slide down, and the opened halves settle.</summary>
public sealed class BoxClose : Component
{
    private const string FinalDigit = "7";
    private const float BoltTravel = 0.3f;

    /// <summary>The halves of the opened case, which come apart a little as it opens.</summary>
    public required Node _boxBot;
    public required Node _boxTop;
    public required SpriteRenderer _boxShadow;

    /// <summary>The digit wheels of the lock.</summary>
    public required WorldText[] _textNumbers;

    /// <summary>The shut lid, which lifts as the bolts let it go.</summary>
    public required Node _lid;

    /// <summary>The bolts, in the order in which they slide.</summary>
    public required Node[] _lockParts;

    /// <summary>How long each set of random digits stays.</summary>
    public float _spinDuration = 0.4f;
    public int _spinCount = 3;

    private Tween? _sequence;
    private Tween? _wiggle;
    private Vector3 _boxBotDefaultPos;
    private Vector3 _boxTopDefaultPos;

    /// <summary>Plays the whole opening, and calls back at its end.</summary>
    public void Unlock(Action onCompleted)
    {
        SpinCode();
        _sequence!.Then(() => _ = SetFinalCode(onCompleted));
    }

    protected override void OnCreate()
    {
        (_boxBotDefaultPos, _boxTopDefaultPos) = (_boxBot.LocalPosition3, _boxTop.LocalPosition3);
        _boxBot.LocalPosition3 = _boxBotDefaultPos with { Y = -0.69f };
        _boxTop.LocalPosition3 = _boxTopDefaultPos with { Y = 2.02f };
        _boxShadow.Alpha = 0;
    }

    private void SpinCode()
    {
        _sequence?.Kill();
        _sequence = NewSequence().Call(SetRandomCode).Wait(_spinDuration).Loop(_spinCount);
    }

    private void SetRandomCode()
    {
        foreach (var wheel in _textNumbers)
            wheel.Text = Digits[Dice.Range(0, 7)];
        RollWheels();
    }

    /// <summary>The wheels turn over to their new digits with a click, so the lock is plainly working by itself.</summary>
    private void RollWheels()
    {
        foreach (var wheel in _textNumbers)
        {
            wheel.Node.KillTweens();
            wheel.Node.Scale = new(1, 0.3f);
            wheel.Node.ScaleTo(1, 0.18f, Ease.OutBack);
        }
        ESound.Tap.Play();
    }

    /// <summary>A press on the shut case only jiggles it: the lock is opening on its own.</summary>
    public void Wiggle()
    {
        if (_wiggle?.IsPlaying == true)
            return;
        ESound.Miss.Play();
        _wiggle = Node.PunchRotation(2.5f, 0.35f, vibrato: 8);
    }

    private async Task SetFinalCode(Action onCompleted)
    {
        foreach (var wheel in _textNumbers)
            wheel.Text = FinalDigit;
        RollWheels();
        ESound.TableSort_Open_Box.Play();
        await WaitSeconds(0.3f);
        await MoveLockParts();
        // The lid lifts free of the open bolts.
        _lid.PunchPosition(new(0, 0.12f), 0.3f, vibrato: 2);
        await WaitSeconds(0.3f);
        _boxBot.LocalMoveYTo(_boxBotDefaultPos.Y, 0.3f);
        _boxTop.LocalMoveYTo(_boxTopDefaultPos.Y, 0.3f);
        _boxShadow.FadeTo(1, 0.3f).Delayed(0.2f);
        onCompleted();
    }

    private async Task MoveLockParts()
    {
        foreach (var bolt in _lockParts)
        {
            bolt.LocalMoveYTo(-0.081f, BoltTravel, Ease.InOutSine)
                .Then(() =>
                {
                    ESound.Latch_Open.Play();
                    bolt.PunchScale(new Vector2(0.25f, -0.15f), 0.25f, vibrato: 4);
                });
            await WaitSeconds(0.2f);
        }
    }

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6"];
}
