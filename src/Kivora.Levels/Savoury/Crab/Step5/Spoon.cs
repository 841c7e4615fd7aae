/*
 * Loads the spoon in a fixed order through trigger contacts: MeatCup first, then SoySauce. Two
 * flags record how far it has come, and once both are set the spoon can no longer be dragged and
 * OnComplete is raised, which CrabLevelStep5 answers with the eating. Picking up and dropping only
 * change its angle.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step5;

/// <summary>The spoon: it takes meat from the bowl, then soy sauce, and then it is eaten.</summary>
public sealed class Spoon : LevelObject<ObjectType>
{
    public EventList OnComplete { get; } = new();

    /// <summary>The load on the spoon, hidden at first.</summary>
    public required SpriteRenderer _spoonWithMeatSpriteRenderer;

    public required Sprite _spoonWithMeatAndSoySprite;

    private bool _isHaveMeat;
    private bool _isAddSauce;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public bool HasMeat => _isHaveMeat;

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPickUp;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPickUp;
        _draggable.OnDrop -= OnDrop;
    }

    private void OnPickUp()
    {
        Node.LocalAngle = 145;
        Feedback.Vibrate();
    }

    private void OnDrop() => Node.LocalAngle = 90;

    protected override void OnTriggerEnter(Collider other)
    {
        // The flags are never cleared, so later contacts do nothing and OnComplete is raised only
        // once.
        if (_isHaveMeat && _isAddSauce)
            return;
        if (!_isHaveMeat)
        {
            // An empty spoon that touches the soy sauce leaves here unchanged: the meat must come
            // first.
            if (other.Node.Get<MeatCup>() is null)
                return;
            _isHaveMeat = true;
            _spoonWithMeatSpriteRenderer.Node.Show();
            ESound.CrabLevel_SpoonPry.Play();
        }
        else if (other.Node.Get<SoySauce>() is not null)
        {
            _spoonWithMeatSpriteRenderer.Sprite = _spoonWithMeatAndSoySprite;
            _isAddSauce = true;
            ESound.CrabLevel_PutItem.Play();
        }
        _draggable.MarkUsed();
        // After the bowl only the meat flag is set and the method ends here; after the sauce both
        // are set and the spoon is finished.
        if (!_isHaveMeat || !_isAddSauce)
            return;
        SetInteractable(false);
        _draggable.Enabled = false;
        OnComplete.Raise();
    }
}
