using Kivora.Toolkit;

namespace Brindle.FootCat;

/// <summary>The scissors. Each claw that their blades meet is trimmed; after the fifth, letting go ends the step.</summary>
public sealed class Item1 : DragItemFootCat
{
    public required List<NailItem> _nailItem;

    /// <summary>Open, then shut.</summary>
    public required Sprite[] _listSpriteScissors;

    public Step2? _step2;
    public bool _isCanDrag;
    private bool snippedThisPress;

    /// <summary>Raised with the number of claws cut, always 1.</summary>
    public EventList<int> OnCutNail { get; } = new();

    public void SetEndStep()
    {
        _isCanDrag = true;
        FadeAway();
    }

    public void OnTriggerNail()
    {
        StartRoutine(Snip());
        snippedThisPress = true;
        OnCutNail.Raise(1);
    }

    protected override void DragFrame()
    {
        if (!_isCanDrag)
            FollowFinger();
    }

    protected override void Release()
    {
        LowerOrder();
        if (_step2 is { IsEndStep: true, StepState: StepState.Playing })
        {
            _step2.EndStep();
            SetEndStep();
        }
        else
        {
            // Back in the tray the scissors shine, so that the next claw is plainly cut from there.
            var snipped = snippedThisPress;
            BaseRelease().Then(() => ShineIfStillDue(snipped));
        }
        snippedThisPress = false;
    }

    private void ShineIfStillDue(bool snipped)
    {
        if (snipped && !_isCanDrag && _step2 is { StepState: StepState.Playing, IsEndStep: false })
            Node.Cue();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Needs(_step2);
        foreach (var nail in _nailItem)
            nail.OnTriggerScissors.Bind(OnTriggerNail);
    }

    private IEnumerable<Wait> Snip()
    {
        _spriteItem.Sprite = _listSpriteScissors[1];
        ESound.step1_catmong.Play();
        yield return Wait.Seconds(0.1f);
        _spriteItem.Sprite = _listSpriteScissors[0];
    }
}
