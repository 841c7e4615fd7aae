namespace Kivora.StampMaker;

/// <summary>A dish of wax beads of one colour, with a lid that shuts it while the order does not take that colour.</summary>
public sealed class StampMakerPalette : Component
{
    public required SpriteRenderer _maskSpriteRenderer;
    public EStampIngredient _ingredientType;
    public required SpriteRenderer[] _starPool;

    private int _indexStarGet;
    private SpriteRenderer? _curStar;
    private Vector2 _baseStarPosition;

    public EStampIngredient IngredientType => _ingredientType;
    public SpriteRenderer? CurStar => _curStar;

    /// <summary>Whether the lid is off: the order takes this colour and the pot has not had it yet.</summary>
    public bool IsOpen => !_maskSpriteRenderer.Node.Active;

    /// <summary>The lid's area is the pick area, whether the lid is shown or not.</summary>
    public bool IsMouseOverPallete(Vector2 point) => _maskSpriteRenderer.Bounds.Contains(point);

    public void SetActiveStar(bool value)
    {
        if (value)
        {
            _curStar = GetStar();
            _curStar.Node.Show();
            return;
        }
        _curStar?.Node.Hide();
        _curStar = null;
    }

    public void SetStarPosition(Vector2 point) => _curStar?.Node.Position3 = new(point, 0);

    public void ToggleDrag(bool value) => _maskSpriteRenderer.Node.Active = !value;

    public void ReturnCurStarToBasePosition()
    {
        _curStar?.Node.LocalPosition = _baseStarPosition;
        SetActiveStar(false);
    }

    public void ReturnAll()
    {
        foreach (var star in _starPool)
        {
            star.Node.Hide();
            star.Node.LocalPosition = _baseStarPosition;
        }
    }

    public SpriteRenderer GetStar()
    {
        foreach (var star in _starPool)
            if (!star.Node.Active)
                return star;
        var index = _indexStarGet++;
        return index <= _starPool.Length - 1 ? _starPool[index] : _starPool[0];
    }

    protected override void OnCreate() => _baseStarPosition = _starPool[0].Node.LocalPosition;

    protected override void OnStart() => SetActiveStar(false);
}
