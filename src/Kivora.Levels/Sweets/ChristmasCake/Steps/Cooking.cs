using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>One touch of the stove's switch cooks the pot, while its display counts up to a hundred.</summary>
public sealed class Cooking : MiniStepBase
{
    public const string ClipName = "Cooking";

    private const float RestTime = 1;

    // The counter shows tens only, and a frame of cooking should not make a string.
    private static readonly string[] Tens = [.. Enumerable.Range(0, 11).Select(ten => string.Format("{0}", ten * 10))];

    public required StoveButton _stoveButton;
    public required Node _goButtonOn;
    public required Node _goElectricOn;

    /// <summary>Holds the clip <see cref="ClipName"/>, whose end its relay reports.</summary>
    public required ClipPlayer _animation;
    public required WorldText _txtNumber;
    public required Particles _fxSmoke;

    private int counter;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    /// <summary>What the display shows, from 0 to 100.</summary>
    public int Counter => counter;

    public override void InitStep()
    {
        base.InitStep();
        _txtNumber.Node.Hide();
    }

    public override void StartStep()
    {
        _txtNumber.Text = Tens[0];
        _animationEvent.OnEndEvent.Add(Cooked);
        base.StartStep();
    }

    public override void EndStep()
    {
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    public override void SubcribeEventDrag() => _stoveButton.SetCallbackWithAction(SwitchOn);

    public void InscreaseNumber()
    {
        counter = 0;
        Tween.Number(this, 0, 100, _animation[ClipName].Length, Show, Ease.Linear);

        void Show(float value)
        {
            counter = (int)value / 10 * 10;
            _txtNumber.Text = Tens[counter / 10];
        }
    }

    private void SwitchOn()
    {
        AudioManager.Instance.PlaySound(ESound.ChristmasCake_Machine, volume: 1, isLoop: true);
        _stoveButton.RemoveAllEvent();
        _goButtonOn.Show();
        _goElectricOn.Show();
        _animation.Play(ClipName);
        _txtNumber.Node.Show();
        InscreaseNumber();
    }

    private void Cooked()
    {
        ESound.ChristmasCake_Machine.Stop();
        _goButtonOn.Hide();
        _goElectricOn.Hide();
        _fxSmoke.Stop();
        AfterRealTime(RestTime, EndStep);
    }
}
