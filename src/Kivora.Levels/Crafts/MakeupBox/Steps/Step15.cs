/*
 * Lets each of three cups be dragged to its pan and pour there once. StartStep moves the cups to
 * their waiting places and unlocks each on arrival; OnStep then looks for cups close enough to
 * their pans and starts their pours. A pour crossfades the mixture into the mess in the pan, after
 * which the cup goes back to its waiting place. The third cup to get back ends the step. Pairs
 * ties each cup to its nodes, while _poured and _stepCount track pours begun and pours completed.
 */
namespace Kivora.Veltor.Level2;

/// <summary>Each cup is taken to its pan, where it pours its mixture in.</summary>
public sealed class Step15 : MakeupStep
{
    /// <summary>
    /// A cup must be nearer than this to its pan: at 0.09 it pours, at 0.1 it does not.
    /// </summary>
    private const float PourReach = 0.1f;
    private const float PourTime = 1;
    private const int Raise = 2;

    public required DragToPosition _cupRedDrag;
    public required DragToPosition _cupPinkDrag;
    public required DragToPosition _cupWhiteDrag;
    public required Node _tfCupRedPos;
    public required Node _tfCupPinkPos;
    public required Node _tfCupWhitePos;
    public List<SpriteRenderer> _srMixerLeftList = [];
    public List<SpriteRenderer> _srMixerRightList = [];
    public List<SpriteRenderer> _srMixerExtraList = [];
    public required SpriteRenderer _srMessLeft;
    public required SpriteRenderer _srMessRight;
    public required SpriteRenderer _srMessExtra;
    public required Node _goLeftBase;
    public required Node _goRightBase;
    public required Node _goExtraBase;
    public required Node _goLeftBaseClean;
    public required Node _goRightBaseClean;
    public required Node _goExtraBaseClean;
    public required Node _goCupAnimLeft;
    public required Node _goCupAnimRight;
    public required Node _goCupAnimExtra;

    /// <summary>
    /// Counts cups that are back at their waiting places after pouring, so it lags behind _poured,
    /// which takes a cup as its pour begins.
    /// </summary>
    private int _stepCount;

    /// <summary>Which cups have poured or are pouring, so that each pours once.</summary>
    private readonly HashSet<DragToPosition> _poured = [];

    public int Poured => _stepCount;

    /// <summary>
    /// Red goes with the left pan, white with the extra one and pink with the right one. A row must
    /// keep to one pan throughout, since OnStep measures the distance and plays the pour from the
    /// same row.
    /// </summary>
    private (
        DragToPosition Cup,
        Node Wait,
        List<SpriteRenderer> Mixture,
        SpriteRenderer Mess,
        Node Base,
        Node Anim
    )[] Pairs =>
        [
            (_cupRedDrag, _tfCupRedPos, _srMixerLeftList, _srMessLeft, _goLeftBase, _goCupAnimLeft),
            (_cupWhiteDrag, _tfCupWhitePos, _srMixerExtraList, _srMessExtra, _goExtraBase, _goCupAnimExtra),
            (_cupPinkDrag, _tfCupPinkPos, _srMixerRightList, _srMessRight, _goRightBase, _goCupAnimRight),
        ];

    private Node[] Bases => [_goLeftBase, _goRightBase, _goExtraBase];

    public override void InitStep()
    {
        base.InitStep();
        foreach (var (cup, _, _, mess, _, anim) in Pairs)
        {
            cup.Enabled = false;
            anim.Hide();
            mess.Alpha = 0;
        }
        foreach (var clean in new[] { _goLeftBaseClean, _goRightBaseClean, _goExtraBaseClean })
            clean.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        foreach (var clean in new[] { _goLeftBaseClean, _goRightBaseClean, _goExtraBaseClean })
            clean.Show();
        _stepCount = 0;
        _poured.Clear();
        foreach (
            var (cup, wait) in new[]
            {
                (_cupRedDrag, _tfCupRedPos),
                (_cupWhiteDrag, _tfCupWhitePos),
                (_cupPinkDrag, _tfCupPinkPos),
            }
        )
        {
            cup.EnableDrag(false);
            Move(cup.Node, wait)
                .Then(() =>
                {
                    cup.SetLimit(true);
                    cup.Enabled = true;
                    cup.SetNewFallbackPosition(cup.Node.Position3);
                    cup.EnableDrag(true);
                    // The pans fade in once, on the arrival of the pink cup, though all three cups
                    // run this callback.
                    if (cup == _cupPinkDrag)
                        ShowBases();
                });
        }
    }

    /// <summary>
    /// Takes no cup as argument, so it tests all three by distance. The drop sound comes first and
    /// is heard even when no cup is in reach.
    /// </summary>
    public void OnStep()
    {
        ESound.drop.Play();
        foreach (var (cup, wait, mixture, mess, plate, anim) in Pairs)
        {
            if (_poured.Contains(cup) || cup.Node.Position.DistanceTo(plate.Position) >= PourReach)
                continue;
            // Marked before the pour starts, so that another call during the fades or the way back
            // skips this cup and cannot count it twice.
            _poured.Add(cup);
            ESound.lhtd_Pour_Out.Play();
            cup.Node.Hide();
            anim.Show();
            // The pink cup is raised as its pour starts, the other two when they are shown again.
            // Each is raised by 2 a single time per pour.
            if (cup == _cupPinkDrag && cup.Node.Sprite is { } pink)
                pink.SortingOrder += Raise;
            foreach (var sprite in mixture)
                sprite.FadeTo(0, PourTime, Ease.Linear);
            mess.FadeTo(1, PourTime, Ease.Linear)
                .Then(() =>
                {
                    cup.Node.Show();
                    if (cup != _cupPinkDrag && cup.Node.Sprite is { } sprite)
                        sprite.SortingOrder += Raise;
                    anim.Hide();
                    cup.Node.MoveTo(wait, MoveTime)
                        .Then(() =>
                        {
                            if (++_stepCount == 3)
                                EndStep();
                        });
                });
        }
    }

    /// <summary>
    /// Sets the messes to full alpha whatever their fades have reached, so the pans look filled
    /// even if the step is ended early. The cups shrink after base.EndStep has run, and are hidden
    /// once their scale is 0.
    /// </summary>
    public override void EndStep()
    {
        base.EndStep();
        foreach (var mess in new[] { _srMessLeft, _srMessRight, _srMessExtra })
            mess.Alpha = 1;
        foreach (var cup in new[] { _cupRedDrag, _cupPinkDrag, _cupWhiteDrag })
            cup.Node.ScaleTo(0, MoveTime, Ease.InBack).Then(cup.Node.Hide);
    }

    private void ShowBases()
    {
        foreach (var plate in Bases)
        {
            plate.Show();
            plate.Sprite?.FadeTo(1, MoveTime);
        }
    }
}
