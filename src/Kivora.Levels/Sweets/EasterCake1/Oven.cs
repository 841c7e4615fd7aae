namespace Kivora.Easter.MakingCakeLevel;

/// <summary>An oven with a door and three buttons. It bakes a pan once the door is shut and all three are on.</summary>
public sealed class Oven : Component
{
    public required Button _btnDoor;
    public required Button _btn1;
    public required Button _btn2;
    public required Button _btn3;

    private Pan? _pan;
    private bool _isOpen;
    private bool _isButton1On;
    private bool _isButton2On;
    private bool _isButton3On;
    private bool isSubscribed;

    public EventList OnStartBake { get; } = new();
    public EventList OnTakeOutPan { get; } = new();

    public bool IsOpen => _isOpen;

    public Pan? Pan => _pan;

    /// <summary>Whether each button is on, from the first.</summary>
    public (bool, bool, bool) Buttons => (_isButton1On, _isButton2On, _isButton3On);

    /// <summary>Both oven steps ask for the buttons; they are wired once, or every click would count twice.</summary>
    public void SubcribeButton()
    {
        if (isSubscribed)
            return;
        isSubscribed = true;
        _btnDoor.OnClick.Add(ClickDoor);
        _btn1.OnClick.Add(ClickButton1);
        _btn2.OnClick.Add(ClickButton2);
        _btn3.OnClick.Add(ClickButton3);
    }

    public void ClickDoor()
    {
        _isOpen = !_isOpen;
        _pan?.SetActiveDrag(_isOpen);
        // The buttons may all be on already, waiting for the door.
        if (!_isOpen)
            DoBaking();
    }

    public void ClickButton1() => SwitchOn(ref _isButton1On);

    public void ClickButton2() => SwitchOn(ref _isButton2On);

    public void ClickButton3() => SwitchOn(ref _isButton3On);

    /// <summary>Starts baking the pan inside, if there is one to bake and the oven is shut and set.</summary>
    public void DoBaking()
    {
        if (_isOpen || !(_isButton1On && _isButton2On && _isButton3On) || _pan is not { IsBaking: false } pan)
            return;
        OnStartBake.Raise();
        _btnDoor.Interactable = false;
        pan.IsBaking = true;
        pan.ChangeLayer(PlacingType.Table);
        pan.SetActiveDrag(false);
        pan.onDone.Remove(TakeOut);
        pan.SetCallbackDone(TakeOut);
    }

    public void DoneCook()
    {
        _btnDoor.Interactable = true;
        (_isButton1On, _isButton2On, _isButton3On) = (false, false, false);
    }

    public void SetPan(Pan pan) => _pan = pan;

    private void SwitchOn(ref bool button)
    {
        // A baked pan waits for the door; the buttons wait for the next one.
        if (button || _pan?.IsBaking == true)
            return;
        button = true;
        DoBaking();
    }

    private void TakeOut()
    {
        if (_pan is not { } pan)
            return;
        var spot = pan.Results[0].Node;
        pan.onDone.Remove(TakeOut);
        pan.SetActiveDrag(false);
        pan.RemoveAllEvent();
        pan.Node.MoveTo(spot, 0.2f)
            .Then(() =>
            {
                _pan = null;
                pan.IsBaking = false;
                pan.CurrentPlacing = PlacingType.Table;
                OnTakeOutPan.Raise();
            });
    }
}
