namespace Kivora.StampMaker;

/// <summary>
/// The melting pot. It takes the order's colours, cooks them for four seconds over its warmer, and can then be carried
/// over the mat to pour. It reads the pointer itself, and is held by its middle.
/// </summary>
public sealed class StampMakerTool : Component
{
    /// <summary>How long the colours take to melt into one.</summary>
    public const float CookTime = 4;

    public required SpriteRenderer _toolSpriteRenderer;
    public required SpriteRenderer _boundsSpriteRenderer;
    public required SpriteRenderer _liquidSpriteRenderer;
    public required SpriteRenderer _liquidSpriteRendererType2;
    public List<Sprite> _liquidSprites = [];
    public List<Sprite> _liquidSpritesType2 = [];
    public required Particles _fireParticle;

    private Vector2 _offset;
    private Vector2 _basePosition;
    private bool _allowDrag;
    private bool _isDragging;
    private readonly List<StampMakerPalette> _curIngredients = [];
    private StampMakerLevelController? _controller;
    private Tween? _animLiquidSequence;

    /// <summary>Raised as the pot is let go anywhere but over the mat, and jumps back.</summary>
    public EventList OnRefused { get; } = new();

    public bool AllowDrag => _allowDrag;
    public bool IsDragging => _isDragging;
    public IReadOnlyList<StampMakerPalette> CurIngredients => _curIngredients;

    /// <summary>How far the cooking has come, from 0 as it starts to 1 when the pot may be taken.</summary>
    public float CookShare => _animLiquidSequence is { } cooking ? Math.Clamp(cooking.Elapsed / CookTime, 0, 1) : 0;

    private StampMakerLevelController Controller => _controller ?? throw new InvalidOperationException("not set up");

    /// <summary>
    /// Sets the pot up for an order. It is emptied too: a colour given for an earlier order must not count for this
    /// one, or an order that needs it again would melt without it.
    /// </summary>
    public void Init(StampMakerLevelController controller)
    {
        _controller = controller;
        _allowDrag = false;
        _curIngredients.Clear();
        _animLiquidSequence?.Kill();
        _animLiquidSequence = null;
        _liquidSpriteRenderer.Node.Hide();
        _liquidSpriteRendererType2.Node.Hide();
    }

    public bool CanAddIngredient(StampMakerPalette palette) =>
        palette.CurStar is { } star
        && _boundsSpriteRenderer.Bounds.Contains(star.Node.Position)
        && Controller.CurRecipeData.Ingredients.Contains(palette.IngredientType);

    public void AddIngredient(StampMakerPalette palette)
    {
        AudioHelper.PlaySoundIfNotPlaying(ESound.drop);
        VibrationManager.Instance.Vibrate(150);
        if (!_curIngredients.Contains(palette))
            _curIngredients.Add(palette);
        CheckValidIngredients();
    }

    public void CheckValidIngredients()
    {
        var given = _curIngredients.Select(palette => palette.IngredientType).ToHashSet();
        if (!Controller.CurRecipeData.Ingredients.All(given.Contains))
            return;
        foreach (var palette in _curIngredients)
            palette.ReturnAll();
        Controller.ChangeStep(EStampStep.Cooking).Forget();
        PlayAnimLiquid();
    }

    public void PlayAnimLiquid()
    {
        var index = Controller.CurrentRecipeIndex;
        _animLiquidSequence?.Kill();
        ESound.StampMaker_Cooking.Play();
        _fireParticle.Play();
        var (raw, cooked) = (_liquidSpriteRenderer, _liquidSpriteRendererType2);
        raw.Node.Show();
        raw.Sprite = _liquidSprites[index];
        raw.Alpha = 0;
        raw.Node.SetScale(0);
        cooked.Node.Show();
        cooked.Sprite = _liquidSpritesType2[index];
        cooked.Alpha = 0;
        cooked.Node.SetScale(1);
        _animLiquidSequence = Node.NewSequence()
            .Insert(0, raw.FadeTo(1, 2))
            .Insert(0, raw.Node.ScaleTo(1, 2))
            .Insert(2, raw.FadeTo(0, 1))
            .Insert(2, cooked.FadeTo(1, 2))
            .Then(() =>
            {
                _allowDrag = true;
                _fireParticle.Stop();
            });
    }

    public bool IsWithinToolBounds(Vector2 point) => _toolSpriteRenderer.Bounds.Contains(point);

    protected override void OnCreate()
    {
        _basePosition = Node.Position;
        _offset = _toolSpriteRenderer.Node.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (!_allowDrag)
            return;
        if (Feedback.IsPointerOverUI)
        {
            if (_isDragging)
                OnDrop();
            return;
        }
        if (Pointer.WentDown && IsWithinToolBounds(Pointer.WorldPosition))
            _isDragging = true;
        if (_isDragging)
            Node.Position3 = new(Pointer.WorldPosition, 0);
        if (Pointer.WentUp && _isDragging)
            OnDrop();
    }

    private void OnDrop()
    {
        var point = Node.Position + _offset;
        if (Controller.Board.IsWithinBoardBounds(point))
        {
            _allowDrag = false;
            Controller.Board.PlayPourAnim();
            Node.Position = _basePosition;
            _toolSpriteRenderer.Node.Hide();
            _liquidSpriteRenderer.Node.Hide();
            _liquidSpriteRendererType2.Node.Hide();
            Node.After(1.5f, _toolSpriteRenderer.Node.Show);
        }
        else
        {
            Node.Position = _basePosition;
            OnRefused.Raise();
        }
        _isDragging = false;
    }
}
