namespace Brask.LevelShoe;

/// <summary>
/// A ladle that rests in the basin once it reaches it, and stirs while the basin is held, until the water has taken
/// its colour.
/// </summary>
public sealed class Ladle : Component
{
    /// <summary>The id of the authored tweens that make the stirring.</summary>
    public const string StirId = "0";

    /// <summary>Seconds of stirring still needed.</summary>
    public float _duration = 3;
    public required Gradient _blueColor;
    public required SpriteRenderer _waterRenderer;
    public required SpriteRenderer _powderRenderer;
    public required AuthoredTween _tweenAnimation;
    public required Interactable _interactable;

    private bool _isStiring;
    private float _maxDuration;
    private Color _color;

    public bool IsStirring => _isStiring;

    /// <summary>How much of the stirring is done, from 0 to 1.</summary>
    public float Stirred => _maxDuration > 0 ? Math.Clamp(1 - _duration / _maxDuration, 0, 1) : 0;

    public void OnDetect()
    {
        Node.Require<Draggable>().Disable();
        Node.LocalPosition3 = new(-0.5f, -0.95f, 0);
        _interactable.Node.Show();
    }

    public void Stir(bool value)
    {
        _isStiring = value;
        if (value)
        {
            _tweenAnimation.Play(StirId);
            ESound.shoe_khuaydungdich.Loop();
            return;
        }
        // Playing by id reaches every tween of the node; pausing reaches only one, so each is paused here.
        foreach (var tween in StirTweens())
            tween.Pause();
        ESound.shoe_khuaydungdich.Stop();
    }

    protected override void OnCreate()
    {
        _maxDuration = _duration;
        this.WatchPause(() => ESound.shoe_khuaydungdich.Stop());
    }

    protected override void OnUpdate()
    {
        if (!_isStiring)
            return;
        _duration -= Time.Delta;
        _color = _blueColor.Evaluate(1 - _duration / _maxDuration);
        _waterRenderer.Color = _powderRenderer.Color = _color;
        if (_duration > 0)
            return;
        Stir(false);
        StepConditionDetector.Count();
        _interactable.Node.Hide();
    }

    protected override void OnDestroy() => ESound.shoe_khuaydungdich.Stop();

    private IEnumerable<AuthoredTween> StirTweens() =>
        _tweenAnimation.Node.GetAll<AuthoredTween>().Where(tween => tween.Id == StirId);
}
