namespace Brask;

/// <summary>Vibrates when the tool on its node is picked, or for as long as it is held.</summary>
public class VibrateHelper : Component
{
    public bool _vibrate = true;

    /// <summary>Counts only with <see cref="_vibrate"/> off.</summary>
    public bool _loopVibrate;

    protected override void OnCreate()
    {
        var tool = Node.Require<Draggable>();
        tool.OnBeginDrag.Add(this, () => Begin(tool));
        tool.OnEndDrag.Add(this, End);
    }

    protected override void OnDisable() => Feedback.StopVibrate();

    private void Begin(Draggable tool)
    {
        if (_vibrate)
            Feedback.Vibrate();
        else if (_loopVibrate && tool.IsDragging)
        {
            Log.Info("Loop Vibrate");
            Feedback.VibrateLoop();
        }
    }

    private void End()
    {
        if (!_loopVibrate)
            return;
        Log.Info("Stop Vibrate");
        Feedback.StopVibrate();
    }
}
