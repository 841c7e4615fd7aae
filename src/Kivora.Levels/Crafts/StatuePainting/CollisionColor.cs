namespace Kivora.Painting;

/// <summary>A pot of one coat's colour: a brush that comes into it is dipped.</summary>
public sealed class CollisionColor : Component
{
    public const string BrushTag = "Painting/Brush";

    public EventList OnCollisionBrush { get; } = new();

    /// <summary>The paint in the pot and the pot, faded away once their coat is done.</summary>
    public SpriteRenderer? _colorSprite;
    public SpriteRenderer? _painBrush;

    private Collider? _circleCollider;
    private bool _isPlaySound;

    protected override void OnCreate() => _circleCollider = Node.Get<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != BrushTag)
            return;
        OnCollisionBrush.Raise();
        if (!_isPlaySound)
        {
            _isPlaySound = true;
            ESound.CollisionColor.Play();
        }
        Log.Info(" Collision Color ");
        Feedback.Vibrate(50);
    }

    public void OnItemEndStep()
    {
        _circleCollider?.SwitchOff();
        _painBrush?.FadeTo(0, 0.2f);
        _colorSprite?.FadeTo(0, 0.2f);
    }
}
