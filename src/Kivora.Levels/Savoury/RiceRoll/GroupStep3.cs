/*
 * Clears the counter before the group's usual start, in one routine: the board leaves from 0 to
 * 0.6 s, the cloth from about 0.2 to 0.8 s, and the tray arrives by about 1.3 s.
 */
namespace Kivora.LevelReriva;

/// <summary>The board and cloth are cleared away, the tray comes to the middle, and its pieces are dressed.</summary>
public sealed class GroupStep3 : GroupStepBase
{
    private const float ClearTime = 0.6f;
    private const float TrayTime = 0.5f;

    public required Node _cuttingBoard;
    public required Node _tableCloth;
    public required Node _hidePos;
    public required Node _trayPos;

    public override void StartStep() => StartRoutine(Begin());

    private IEnumerable<Wait> Begin()
    {
        _cuttingBoard.KillTweens();
        _cuttingBoard.LocalMoveXTo(_hidePos.LocalPosition.X, ClearTime);
        yield return Wait.Seconds(ShowInterval);
        _tableCloth.KillTweens();
        yield return Wait.For(_tableCloth.LocalMoveXTo(_hidePos.LocalPosition.X, ClearTime));
        var tray = levelReriva.Tray.Node;
        tray.KillTweens();
        yield return Wait.For(tray.LocalMoveTo(_trayPos.LocalPosition, TrayTime));
        // Held back until the tray is in place, because it initialises the sub steps and starts
        // the first one; the bowls come in after that.
        base.StartStep();
        foreach (var wait in ShowBowls(waitAfterEvery: false))
            yield return wait;
    }
}
