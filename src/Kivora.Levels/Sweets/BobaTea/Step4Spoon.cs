namespace Kivora.Veltor.BobaTea;

/// <summary>Scoops tea leaves from the jar and tips them into the sock. It stays where it is let go.</summary>
public sealed class Step4Spoon : DraggableItem
{
    public const string BottleName = "tea_bottle";
    public const string CupName = "tea_on_cup";

    public required Node _tfLimitTopRight;
    public required Node _tfLimitBotLeft;

    /// <summary>The spoonful.</summary>
    public required Node _goTea;

    /// <summary>Set by the layout, which makes the step after its tools; checked as the level is built.</summary>
    public Step4 _step4 = null!;
    public bool IsHoldingTea;

    /// <summary>What its bowl has come into. Its bowl, not its handle, does the scooping.</summary>
    public void OnBowlEnter(Collider other)
    {
        if (other.Node.Name == BottleName && !IsHoldingTea)
        {
            Feedback.Vibrate(150, 100);
            ESound.ltt_step5_muc_tra.Play();
            IsHoldingTea = true;
            _goTea.Show();
        }
        else if (other.Node.Name == CupName && IsHoldingTea)
        {
            Feedback.Vibrate(150, 100);
            ESound.ltt_step5_do_tra_vao_mang_loc.Play();
            _step4.OnCondition();
            _goTea.Hide();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Needs(_step4);
        _goTea.Hide();
        IsHoldingTea = false;
    }

    protected override void OnUpdate()
    {
        Follow();
        KeepWithin(_tfLimitBotLeft, _tfLimitTopRight);
    }
}
