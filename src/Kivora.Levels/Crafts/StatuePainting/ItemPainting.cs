using Brask;

namespace Kivora.Painting;

/// <summary>
/// One coat's tool (a brush, or the spray): it judges its pick and the colour it is dipped in, and shakes when it is
/// used out of turn.
/// </summary>
public sealed class ItemPainting : Component
{
    public EventList OnPickColorCorrect { get; } = new();

    /// <summary>Where it rests, in its parent.</summary>
    public Vector2 _postion;
    public required PaintingController _paintingController;
    public required Paper _paper;
    public required Draggable _draggable;

    /// <summary>The paint it carries once dipped, and that paint's picture; a tool that comes loaded has neither.</summary>
    public SpriteRenderer? _painBrush;
    public Sprite? _paintBrushSprite;

    /// <summary>Where it takes its colour, switched off once it has.</summary>
    public Collider? _boxCollider;

    /// <summary>The coat it belongs to, 1 to 5.</summary>
    public int _indexItemStep;

    private bool _isPickWrong;
    private Tween? _moveTween;

    public int IndexItemStep => _indexItemStep;

    /// <summary>Raised with every wrong use, after it has been let go.</summary>
    public EventList OnWrong { get; } = new();

    public void CheckPickBrush()
    {
        if (_paper.IsClickPaper)
        {
            Log.Info("Pick Correct");
            return;
        }
        Log.Info(" Pick Wrong ");
        OnPickWrong();
        HeartHandler.Instance.Wrong();
    }

    public void CheckColorByIndex()
    {
        if (_indexItemStep != _paintingController.CurrentStep)
        {
            Log.Info(" Collison Color Wrong ");
            HeartHandler.Instance.Wrong();
            Feedback.Vibrate(50);
            return;
        }
        HeartHandler.Instance.ReadyForNextStep();
        Log.Info(" Collicon Color Correct ");
        HeartHandler.Instance.Correct();
        _boxCollider?.SwitchOff();
        ESound.CollisionColor.Play();
        if (_painBrush is not null)
        {
            _painBrush.Sprite = _paintBrushSprite ?? _painBrush.Sprite;
            _painBrush.Node.Show();
        }
        // Dipped, the brush has done what it was carried for: letting go now is no miss.
        _draggable.Reached();
        OnPickColorCorrect.Raise();
    }

    /// <summary>
    /// Lets go of the tool altogether, as a drop would (its end of drag, its size), and shakes it once at a time.
    /// </summary>
    public void OnPickWrong()
    {
        var wasHeld = _draggable.IsDragging;
        _draggable.SetIsDragging(false);
        if (wasHeld)
        {
            _draggable.OnEndDrag.Raise();
            Node.ScaleTo(_draggable._startScale, 0.2f);
        }
        OnWrong.Raise();
        if (_isPickWrong)
            return;
        _isPickWrong = true;
        Feedback.Vibrate(100);
        _moveTween?.Kill();
        Node.ShakePosition(new Vector2(0.2f, 0), 0.2f, vibrato: 5, randomness: 90, fadeOut: true)
            .Then(() =>
            {
                _isPickWrong = false;
                _moveTween = Node.LocalMoveTo(_postion, 0.1f);
            });
    }

    public Tween OnMoveTransform() => _moveTween = Node.LocalMoveTo(_postion, 0.5f);

    protected override void OnStart() => this.WatchLevelState(OnLevelState);

    private void OnLevelState(ELevelState state)
    {
        if (state == ELevelState.Pause)
            _moveTween?.Kill();
    }
}
