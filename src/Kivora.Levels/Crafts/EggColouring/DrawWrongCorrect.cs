/*
 * Judges a press on one region by comparing its id with that of the last pencil picked, which
 * arrives through Pencil.OnPick. A right press raises and enlarges the region and hands its
 * surface to OnPickCorrect; the release sets it down and raises MouseUp. DrawingScratch listens to
 * these events and marks the region done.
 */
using Kivora.Easter.DrawingLevel;

namespace Kivora;

/// <summary>A region of an egg to colour. It takes the pencil of its own colour, and rises while it is coloured.</summary>
public sealed class DrawWrongCorrect : Component, IPressHandler, IReleaseHandler
{
    public required int _id;
    public required SpriteRenderer _sprite;
    public required ScratchSurface _scratchCardManager;
    public List<SpriteRenderer> _spriteTutorial = [];
    public required Collider _collider;

    public EventList<ScratchSurface> OnPickCorrect { get; } = new();
    public EventList OnPickWrong { get; } = new();
    public EventList<ScratchSurface> MouseUp { get; } = new();

    private int _sortingBase;
    private int _idPencil;
    private bool _isScale;
    private bool _isDone;
    private bool _pressed;
    private Tween? _scaleTween;

    public bool IsDone => _isDone;

    protected override void OnCreate()
    {
        Pencil.OnPick += Picked;
        _sortingBase = _sprite.SortingOrder;
    }

    /// <summary>
    /// The pencil event is shared between regions, so without this it would go on calling a
    /// destroyed one.
    /// </summary>
    protected override void OnDestroy() => Pencil.OnPick -= Picked;

    private void Picked(int id) => _idPencil = id;

    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        _pressed = true;
        CheckColor(_idPencil);
    }

    public void CheckColor(int id)
    {
        // Checked before the colour, so a wrong pencil on a finished region costs no heart.
        if (_isDone)
            return;
        if (id != _id)
        {
            HeartHandler.Instance.Wrong();
            OnPickWrong.Raise();
            return;
        }
        // Stays set until the shrinking back has ended, so pressing again within those 0.3 seconds
        // doesn't count as a second right answer.
        if (_isScale)
            return;
        _isScale = true;
        HeartHandler.Instance.Correct();
        // With a base order of 10 the region goes to 60 and its hints to 59; the release returns
        // them to 10 and 9, so the hints stay just beneath.
        _sprite.SortingOrder = _sortingBase + 50;
        foreach (var hint in _spriteTutorial)
            hint.SortingOrder = _sortingBase + 49;
        _scaleTween?.Kill();
        _scaleTween = Node.ScaleTo(1.2f, 0.3f);
        OnPickCorrect.Raise(_scratchCardManager);
    }

    public void OnPointerRelease()
    {
        // Ignores a release whose press was never accepted, such as one that began over the UI.
        if (!_pressed)
            return;
        _pressed = false;
        if (Feedback.IsPointerOverUI)
            return;
        _sprite.SortingOrder = _sortingBase;
        foreach (var hint in _spriteTutorial)
            hint.SortingOrder = _sortingBase - 1;
        _scaleTween?.Kill();
        _scaleTween = Node.ScaleTo(1, 0.3f).Then(() => _isScale = false);
        MouseUp.Raise(_scratchCardManager);
    }

    public void HideSprite()
    {
        _collider.Enabled = false;
        foreach (var hint in _spriteTutorial)
            hint.Node.Hide();
    }

    public void SetIsDone(bool value) => _isDone = value;
}
