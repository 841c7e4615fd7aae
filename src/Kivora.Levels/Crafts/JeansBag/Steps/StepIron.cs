/*
 * Drives the steam from the scratch surface's progress reports. OnCreate hooks up the tool and the
 * surface, StartStep sets up the scratching, and OnProgress then starts or stops the particles.
 * EndStep undoes the hooks made in OnCreate and lets the base class end the step through
 * HideTool's callback.
 */
using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>Irons the creases out; it steams while it works, until the jeans are nearly smooth.</summary>
public sealed class StepIron : BagSubStep
{
    private const float SteamEnds = 0.95f;

    public required ScratchWithDraggable _scratchWithDraggable;
    public required ScratchSurface _scratchCardManager;
    public required Particles _fxIron;

    private bool _isFxPlaying;

    public override void ShowTool()
    {
        Tool.Node.Show();
        base.ShowTool();
    }

    public override void StartStep()
    {
        _scratchWithDraggable.Setup();
        base.StartStep();
    }

    /// <summary>Ends once, after the iron has shrunk away.</summary>
    public override void EndStep()
    {
        if (StepState != StepState.Playing)
            return;
        StopSteam();
        _scratchCardManager.ProgressReported.Remove(OnProgress);
        Tool.OnBeginDrag.Remove(CheckPickItem);
        Tool.OnEndDrag.Remove(StopSteam);
        HeartHandler.Instance.ReadyForNextStep();
        HideTool(0.3f, base.EndStep);
    }

    public override void HideTool(float delay = 0, Action? onComplete = null) => ReturnAndHide(delay, onComplete);

    public void OnProgress(float progress)
    {
        if (!_scratchCardManager.InputEnabled)
            return;
        // A first report of 0.4 starts the steam, one of 0.5 leaves it running, and 0.95 stops and
        // hides it. The flag stays set until the iron is let go.
        if (progress >= SteamEnds)
        {
            _fxIron.Stop();
            _fxIron.Node.Hide();
        }
        else if (!_isFxPlaying)
        {
            // Progress is reported repeatedly, so the flag keeps Play from being called again for
            // every report.
            _isFxPlaying = true;
            _fxIron.Play();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Tool.OnBeginDrag.Add(CheckPickItem);
        Tool.OnEndDrag.Add(StopSteam);
        Tool.Node.Hide();
        _scratchCardManager.ProgressReported.Add(OnProgress);
    }

    private void StopSteam()
    {
        _fxIron.Stop();
        // Clearing the flag lets the next progress report below 0.95 start the steam again after a
        // new drag.
        _isFxPlaying = false;
    }
}
