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

    /// <summary>The bolts, in the order in which they slide.</summary>
    public required Node[] _lockParts;

    /// <summary>How long each set of random digits stays.</summary>
    public float _spinDuration = 0.4f;
    public int _spinCount = 3;

    private Tween? _sequence;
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
    }

    private async Task SetFinalCode(Action onCompleted)
    {
        foreach (var wheel in _textNumbers)
            wheel.Text = FinalDigit;
        ESound.TableSort_Open_Box.Play();
        await WaitSeconds(0.3f);
        await MoveLockParts();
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
            bolt.LocalMoveYTo(-0.081f, BoltTravel, Ease.InOutSine);
            await WaitSeconds(0.2f);
        }
    }

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6"];
}
