using Brask;

namespace Kivora.MakeIcream;

/// <summary>The dessert pops up and is eaten in three bites.</summary>
public sealed class StepEat : ConditionStep
{
    private const int Bites = 3;

    // A punch of a whole scale doubled the dessert up into the HUD: a bite is a wobble.
    private static readonly Vector2 BitePunch = new(0.15f);

    public required SpriteRenderer _iceCream;
    public required Node _iceCreamPivot;

    /// <summary>The dessert after each bite.</summary>
    public required Sprite[] _iceCreamSprites;

    private int _idx;
    private bool _isEating;

    public override void StartStep()
    {
        base.StartStep();
        ShowIceCream();
        HeartHandler.Instance.ReadyForNextStep();
    }

    public void ShowIceCream()
    {
        _isEating = true;
        _iceCreamPivot.SetScale(0);
        _iceCreamPivot.ScaleTo(1, 0.5f, Ease.OutBack).Then(() => _isEating = false);
    }

    /// <summary>One bite. Taps after the last picture, while the step closes, find nothing left to eat.</summary>
    public void Eat()
    {
        if (_isEating || _idx >= _iceCreamSprites.Length)
            return;
        ESound.CrabLevel_Eat.Play();
        _iceCream.Swap(_iceCreamSprites[_idx]);
        _isEating = true;
        _idx++;
        _iceCreamPivot
            .PunchScale(BitePunch, 0.35f, vibrato: 5, elasticity: 0.05f)
            .Then(() =>
            {
                _isEating = false;
                if (_idx != Bites)
                    return;
                HeartHandler.Instance.Correct();
                StepConditionDetector.Count();
            });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _iceCreamPivot.SetScale(0);
    }
}
