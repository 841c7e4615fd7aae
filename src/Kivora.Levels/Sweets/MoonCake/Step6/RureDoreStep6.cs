/*
 * Runs the gift box step. The gift box slides in, the small boxes are unlocked, and each one put
 * in its slot raises a count. The sixth brings in the lid, and closing the lid wins the level and
 * shows the end screen, so this step finishes through WinLevel and not through EndStep.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step6;

/// <summary>The gift box: six boxes into their places, then the lid. Closing it wins the level.</summary>
public sealed class RureDoreStep6 : Step
{
    public required Node _bigBox;
    public required SmallBox[] _boxes;
    public required BoxLid _boxLid;
    public required CanvasGroup _endScreen;
    public required Particles _blinkFx;

    private int _correctBoxesCount;

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        StartRoutine(BringBigBox());
    }

    public void OnPutBoxCorrectly()
    {
        _correctBoxesCount++;
        // The six is fixed, not taken from _boxes, so the two must be changed together.
        if (_correctBoxesCount == 6)
            StartRoutine(ShowBoxLid());
    }

    public void OnPutBoxLidCorrectly() => StartRoutine(PlayFinishLevelAnimation());

    protected override void OnEnable()
    {
        foreach (var box in _boxes)
            box.OnPutCorrectSlot.Add(OnPutBoxCorrectly);
        _boxLid.OnCloseCorrectly.Add(OnPutBoxLidCorrectly);
    }

    protected override void OnDisable()
    {
        foreach (var box in _boxes)
            box.OnPutCorrectSlot.Remove(OnPutBoxCorrectly);
        _boxLid.OnCloseCorrectly.Remove(OnPutBoxLidCorrectly);
    }

    private IEnumerable<Wait> BringBigBox()
    {
        _correctBoxesCount = 0;
        // Locked while the gift box travels, so that no box is put into a slot that is still
        // moving. The wait below is as long as the move.
        foreach (var box in _boxes)
            box.SetInteractable(false);
        _bigBox.X = -10;
        _bigBox.MoveXTo(0, 1, Ease.OutBack);
        yield return Wait.Seconds(1);
        foreach (var box in _boxes)
            box.SetInteractable(true);
    }

    private IEnumerable<Wait> ShowBoxLid()
    {
        // Read before the shift: a lid placed at x 2 starts from 12 and slides back to 2.
        var x = _boxLid.Node.X;
        _boxLid.SetInteractable(false);
        _boxLid.SetActive(true);
        _boxLid.Node.X = x + 10;
        _boxLid.Node.MoveXTo(x, 1);
        yield return Wait.Seconds(1);
        _boxLid.SetInteractable(true);
    }

    private IEnumerable<Wait> PlayFinishLevelAnimation()
    {
        LevelManager.Instance.WinLevel(5);
        foreach (var box in _boxes)
            box.SetActive(false);
        _boxLid.Node.MoveYTo(0, 1);
        _bigBox.MoveYTo(0, 1);
        // Leaves half a second after the one-second moves before the end screen appears.
        yield return Wait.Seconds(1.5f);
        _endScreen.Node.Show();
        // Set to 0 first so that the screen fades in from nothing.
        _endScreen.Alpha = 0;
        _endScreen.FadeTo(1, 1);
        ESound.RureDore_Blink.Play();
        _blinkFx.Play();
    }
}
