/*
 * Takes the order from the fax to the corner in one chain: StartStep slides the paper out,
 * ShowOrder then awaits the typing, and the end of the shrinking copies the text to the small
 * labels and calls EndStep. Two flags record which looping sound belongs to the current stage, so
 * that OnLevelStateChange can stop the sounds on a pause and start the right one again afterwards.
 */
using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>The fax prints the order, which is typed out on a card that then shrinks into the corner.</summary>
public sealed class ReceiveOrder : StepBase
{
    private const float PrintTime = 1;
    private const float ShrinkTime = 0.5f;

    public required CustomerOrder _customerOrder;
    public required Node _tfFax;
    public required Node _tfFaxMoveTo;
    public required Node _tfCustomerOrderShow;
    public required Node _tfInforSmall;
    public required Node _tfInforBig;

    /// <summary>They start empty, since typing appends to them.</summary>
    public required Label _txtSyrupShow;
    public required Label _txtIceCubeShow;
    public required Label _txtSyrupLabel;
    public required Label _txtIceCubeLabel;

    private bool _isPrinting;
    private bool _isTypingOrder;

    public override void InitStep()
    {
        _isPrinting = false;
        _isTypingOrder = false;
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        _isPrinting = true;
        ESound.MilkTea_Printer.Loop();
        _tfFax.MoveYTo(_tfFaxMoveTo.Y, PrintTime).Then(() => ShowOrder().Forget());
    }

    /// <summary>Types the order letter by letter, at an uneven pace.</summary>
    public async Task TypingOrderEffect()
    {
        _isTypingOrder = true;
        ESound.MilkTea_Typing.Loop();
        await Type(_customerOrder.GetSyrupOrder().SyrupOrder, _txtSyrupShow);
        await Type(_customerOrder.GetIceCubeOrder().IceCubeOrder, _txtIceCubeShow);
        ESound.MilkTea_Typing.Stop();
        _isTypingOrder = false;
    }

    protected override void OnCreate() => this.WatchLevelState(OnLevelStateChange);

    private async Task ShowOrder()
    {
        _isPrinting = false;
        ESound.MilkTea_Printer.Stop();
        _tfCustomerOrderShow.Show();
        await TypingOrderEffect();
        // The move and the scaling run side by side, but only the end of the scaling is waited
        // for, so both need the same duration.
        _tfCustomerOrderShow.MoveTo(_tfInforSmall.Position, ShrinkTime);
        _tfCustomerOrderShow
            .ScaleTo(_tfInforSmall.Scale, ShrinkTime)
            .Then(() =>
            {
                _txtSyrupLabel.Text = _txtSyrupShow.Text;
                _txtIceCubeLabel.Text = _txtIceCubeShow.Text;
                _tfCustomerOrderShow.Hide();
                // The hidden card goes back to the place and scale of the big one, so that a later
                // Show opens it at full size and not shrunk in the corner.
                _tfCustomerOrderShow.Position = _tfInforBig.Position;
                _tfCustomerOrderShow.Scale = _tfInforBig.Scale;
                EndStep();
            });
    }

    private async Task Type(string text, Label label)
    {
        foreach (var letter in text)
        {
            label.Text += letter;
            // The wait is about 0.05 to 0.2 seconds a letter, so a line of ten letters takes
            // between half a second and two seconds.
            await WaitSeconds(Dice.Range(50, 200) / 1000f);
        }
    }

    private void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Pause)
        {
            ESound.MilkTea_Printer.Stop();
            ESound.MilkTea_Typing.Stop();
        }
        else if (state == ELevelState.Playing && StepState == StepState.Playing)
        {
            if (_isPrinting)
                ESound.MilkTea_Printer.Loop();
            if (_isTypingOrder)
                ESound.MilkTea_Typing.Loop();
        }
    }
}
