/*
 * Runs the step in which the cover is opened and the broken pieces are sorted. After InitStep the
 * tweezers and the pieces are switched off, and only the cover's collider is on. DoOpen swaps the
 * shut cover for the open one, shows the cups and brings in the tweezers, whose arrival wakes the
 * pieces. OnFragDrop then counts the pieces down, and the last one sends the tweezers away and
 * ends the step.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The cover is opened, and the fifteen broken pieces are taken with the tweezers to the cups of their colours.</summary>
public sealed class Step1 : MakeupStep
{
    private const int Fragments = 15;

    public required Node _goCoverClose;
    public required Node _goCoverOpen;
    public required Node _goCupRed;
    public required Node _goCupPink;
    public required Node _goCupWhite;
    public required Collider _coverCollider;
    public required Tweezer _tweezer;
    public required Node _tfTwHidePos;
    public required Node _tfTwShowPos;
    public List<Frag> _fragList = [];

    /// <summary>
    /// Starts from the constant and not from the length of _fragList, so the two must be changed
    /// together.
    /// </summary>
    private int _fragCount = Fragments;

    public int FragmentsLeft => _fragCount;

    private Node[] Cups => [_goCupRed, _goCupPink, _goCupWhite];

    public override void InitStep()
    {
        base.InitStep();
        _goCoverClose.Show();
        _goCoverOpen.Hide();
        Array.ForEach(Cups, static cup => cup.Hide());
        foreach (var frag in _fragList)
        {
            frag.HideHighlight();
            frag.TurnColliderOff();
        }
        _coverCollider.Enabled = true;
        Park(_tweezer, _tfTwHidePos);
        _fragCount = Fragments;
    }

    public override void StartStep()
    {
        base.StartStep();
        SetCamera(0, 1);
        CameraController.Instance.SetSize(5, needAdapt: false);
    }

    public void DoOpen()
    {
        ESound.lhtd_Attach_Base.Play();
        _goCoverClose.Hide();
        _goCoverOpen.Show();
        _coverCollider.Enabled = false;
        Array.ForEach(Cups, static cup => cup.Show());
        // Pieces are switched on only when the tweezers have arrived, so none can be taken while
        // they are still moving in.
        Move(_tweezer.Node, _tfTwShowPos)
            .Then(() =>
            {
                _tweezer.SetInteractable(true);
                foreach (var frag in _fragList)
                {
                    frag.ShowHighlight();
                    frag.TurnColliderOn();
                }
            });
    }

    public void OnFragDrop()
    {
        // The first fourteen drops leave 14 down to 1 and return here; the fifteenth reaches 0 and
        // goes on.
        if (--_fragCount != 0)
            return;
        foreach (var cup in Cups)
            cup.ScaleTo(0, MoveTime, Ease.InBack);
        _tweezer.SetInteractable(false);
        Move(_tweezer.Node, _tfTwHidePos)
            .Then(() =>
            {
                EndStep();
                Log.Info("End step");
            });
    }

    public override void EndStep()
    {
        base.EndStep();
        Array.ForEach(Cups, static cup => cup.Hide());
        _tweezer.Node.Hide();
    }
}
