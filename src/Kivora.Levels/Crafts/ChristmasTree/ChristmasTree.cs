using Brask;

namespace Kivora.ChristmasTree;

/// <summary>The fir in its pot. Each growth stretches it, swaps in the next, larger picture and lets it settle.</summary>
public sealed partial class ChristmasTree : Component
{
    public required Particles _fx;
    public required PlaySound _sound;

    /// <summary>The picture of each stage, by stage index.</summary>
    public required Sprite[] _treeSprites;

    /// <summary>By stage index: how far the old picture stretches towards the new one before it changes.</summary>
    public required float[] _scaleRates;

    private SpriteRenderer _renderer = null!;
    private Sequence? _sq;

    public void GrowUp(int index)
    {
        var rate = _scaleRates[index];
        _sq?.Kill();
        _sq = NewSequence()
            .Append(Node.ScaleTo(new Vector2(1.05f, 0.95f), 0.3f))
            .Append(Node.ScaleTo(new Vector2(0.9f * rate, 1.1f * rate), 0.1f))
            .Call(() =>
            {
                _fx.Play();
                _sound.Play();
                _renderer.Sprite = _treeSprites[index];
                Node.Scale = new(0.9f, 1.1f);
            })
            .Append(Node.ScaleTo(Vector2.One, 0.4f));
    }

    protected override void OnCreate() => _renderer = Node.Sprite;

    protected override void OnDestroy() => _sq?.Kill();
}
