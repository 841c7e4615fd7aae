/*
 * Runs the melting as one chain of tweens, each starting the next through Then: knob, pan glow,
 * two model fades, melt. A single tap starts it and nothing later waits for the player, so the
 * step ends itself in Melted. With the default times the chain lasts 0.5 + 0.5 + 0.25 + 0.25 + 0.5
 * = 2 seconds.
 */
using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>A tap on the knob lights the stove: the pan glows, and the silver in it warms, glows and melts.</summary>
public sealed class CookSilver : StepBase
{
    public required Button2D _button2D;
    public required Node _tfButtonStove;
    public required Node _tfLiquidStart;
    public required Node _goLiquidEnd;
    public required Particles _fxFire;
    public required SpriteRenderer _sprPanHeat;
    public required SilverHolder _silverHolder;
    public float _buttonRotateTime = 0.5f;
    public float _panHeatTime = 0.5f;
    public float _liquidMeltingTime = 0.5f;

    private bool isLit;

    /// <summary>Whether the knob has been turned.</summary>
    public bool IsLit => isLit;

    public override void InitStep() => base.InitStep();

    public override void StartStep()
    {
        _button2D.AddClickEvent(TurnOnStove);
        base.StartStep();
    }

    public override void EndStep() => base.EndStep();

    public void TurnOnStove()
    {
        // Unbound first, so a second tap can't start a second chain beside this one.
        _button2D.RemoveClickEvent(TurnOnStove);
        isLit = true;
        ESound.DiamondRing_StoveOn.Play();
        AudioManager.Instance.PlaySound(ESound.DiamondRing_GasStove, isLoop: true);
        _tfButtonStove.LocalRotateTo(-180, _buttonRotateTime).Then(HeatPan);
    }

    private void HeatPan()
    {
        _fxFire.Play();
        _sprPanHeat.FadeTo(1, _panHeatTime).Then(Warm);
    }

    private void Warm() => Tween.Number(this, 0, 1, _liquidMeltingTime * 0.5f, _silverHolder.SetAlphaModel2).Then(Glow);

    private void Glow() => Tween.Number(this, 0, 1, _liquidMeltingTime * 0.5f, _silverHolder.SetAlphaModel3).Then(Melt);

    private void Melt()
    {
        _silverHolder.Node.ScaleTo(new Vector2(0.5f, 0), _liquidMeltingTime);
        _tfLiquidStart
            .ScaleTo(1, _liquidMeltingTime)
            .OnUpdate(() =>
            {
                // The silver fades by as much as the liquid has grown: at a liquid scale of 0.3
                // the models stand at 0.7, and at 1 they are gone.
                var left = 1 - _tfLiquidStart.Scale.X;
                _silverHolder.SetAlphaModel1(left);
                _silverHolder.SetAlphaModel2(left);
                _silverHolder.SetAlphaModel3(left);
            })
            .Then(Melted);
    }

    private void Melted()
    {
        _tfLiquidStart.Hide();
        _goLiquidEnd.Show();
        _tfButtonStove.LocalRotateTo(-360, _buttonRotateTime);
        ESound.DiamondRing_StoveOn.Play();
        // The burner sound was started as a loop, so it has to be stopped by hand.
        ESound.DiamondRing_GasStove.Stop();
        base.EndStep();
    }
}
