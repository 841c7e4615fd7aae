namespace Kivora.StampMaker;

/// <summary>The order card: shown large in the middle as an order begins, then pinned in its corner.</summary>
public sealed class StampMakerOrderController : Component
{
    public const int ADDITION_SORTING_ORDER = 200;

    public required SpriteRenderer _spriteRenderer;
    public List<Sprite> _sprites = [];

    private Vector2 _basePosition;
    private StampMakerLevelController? _controller;

    public void Init(StampMakerLevelController controller)
    {
        _controller = controller;
        _spriteRenderer.Sprite = _sprites[controller.CurrentRecipeIndex];
        // The first order's card is pinned in its corner from the first frame, while the table rises, so that the
        // player sees the order before anything else; later cards are hidden until they are shown large.
        Node.Active = controller.CurrentRecipeIndex == 0;
    }

    /// <param name="isFirstRecipe">Whether it is the first order's card, which is in view from the start (see Init) and so is shown large at once, as the others are.</param>
    public async Task DOMove(bool isFirstRecipe)
    {
        Node.Show();
        Node.KillTweens();
        Node.Position3 = Vector3.Zero;
        Node.SetScale(2);
        _spriteRenderer.SortingOrder += ADDITION_SORTING_ORDER;
        await WaitSeconds(0.8f);
        Node.LocalMoveTo(_basePosition, 0.5f);
        Node.ScaleTo(1, 0.5f);
        await WaitSeconds(0.5f);
        _spriteRenderer.SortingOrder -= ADDITION_SORTING_ORDER;
    }

    protected override void OnCreate() => _basePosition = Node.LocalPosition;
}
