using Brask;
using Kivora.Painting;

namespace Kivora;

/// <summary>
/// The masking paper over the statue. In each of the coats 2 to 4 a tap on it tears off the strip over the part to
/// paint, and lets the brush be picked.
/// </summary>
public sealed class Paper : Component, IPressHandler
{
    private const int FirstPaperStep = 2;
    private const int LastPaperStep = 4;

    /// <summary>What is left of the paper once a strip is torn, which goes as its coat is done.</summary>
    public required SpriteRenderer _paperSprite;
    public required PaintingController _paintingController;

    /// <summary>That picture after each tear, by the paper step.</summary>
    public required List<Sprite> _listSprite;

    /// <summary>The pull tab of each paper step's strip.</summary>
    public required List<SpriteRenderer> _listPaperClick;

    /// <summary>The strips of the coats 2, 3 and 4.</summary>
    public required List<Tearable> _listTerable;

    private int _currentStepPaper;
    private bool _isClickPaper;
    private bool _isShowHeart;

    public bool IsClickPaper => _isClickPaper;

    /// <summary>Raised by the tap that tears a strip.</summary>
    public EventList OnTorn { get; } = new();

    protected override void OnStart() => _paperSprite.FadeTo(0, 0.5f);

    /// <summary>
    /// Only the coats 2 to 4 have a strip to tear: a press in any other is no tap on the paper, and leaves its flag
    /// alone.
    /// </summary>
    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI || _paintingController.CurrentStep is < FirstPaperStep or > LastPaperStep)
            return;
        if (!_isShowHeart)
            Reward();
        _isClickPaper = true;
    }

    private void Reward()
    {
        _isShowHeart = true;
        HeartHandler.Instance.ReadyForNextStep();
        HeartHandler.Instance.Correct();
        ESound.ClickPaper.Play();
        _listTerable[_paintingController.CurrentStep - FirstPaperStep].OnPlayAnimationPaper();
        if (_currentStepPaper < _listPaperClick.Count)
            _listPaperClick[_currentStepPaper].Node.Hide();
        OnTorn.Raise();
    }

    public void OnFadeLayerPaper(float alpha) => _paperSprite.FadeTo(alpha, 0.5f);

    public void OnDonePlayAnimationPaper()
    {
        if (_currentStepPaper >= _listSprite.Count)
            return;
        _paperSprite.Sprite = _listSprite[_currentStepPaper];
        _paperSprite.Alpha = 1;
    }

    public void SetCurrentPaper(int index) => (_currentStepPaper, _isShowHeart) = (index, false);

    public void SetIsClickPaper(bool value) => _isClickPaper = value;
}
