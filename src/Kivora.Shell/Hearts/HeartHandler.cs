using Kivora.Core;

namespace Kivora;

/// <summary>The five hearts of a play, and the showcase that flashes for a right or a wrong action.</summary>
public sealed class HeartHandler : MonoSingleton<HeartHandler>
{
    public const int MaxHearts = 5;

    private const int FullHeart = 0;
    private const int LostHeart = 1;
    private const int WrongAction = 0;
    private const int RightAction = 1;
    private const float ShowcaseSeconds = 1;

    public required Image[] heartImages;
    public required List<HeartEventItem> _heartEventSprites;
    public required List<ShowCaseEventItem> _showCaseEventSprites;
    public required Image showcaseIconImage;
    public required Node heartGrid;
    public required AuthoredTween heartShowcase;
    public required GridLayout _gridLayoutGroup;

    /// <summary>A right action has been acknowledged in this step.</summary>
    public bool isCorrectInStep;

    private Routine? showcase;

    public int HeartAmount { get; private set; }

    /// <summary>The game time of the last heart taken, so that the level can show at once what was wrong.</summary>
    public float LastWrongAt { get; private set; } = float.NegativeInfinity;
    public bool IsShow { get; private set; }

    private static LevelType LevelType => LevelManager.Instance.LevelType;

    /// <summary>Takes a heart, if the hearts are shown. The last one loses the level.</summary>
    public void Wrong()
    {
        if (!IsShow || HeartAmount == 0)
            return;
        AudioManager.Instance.PlaySound(ESound.Wrong_Tool);
        LastWrongAt = Time.Elapsed;
        HeartAmount--;
        heartImages[HeartAmount].Sprite = GetHeartSprite(LostHeart);
        if (HeartAmount > 0)
        {
            StartShowcase(WrongAction);
            return;
        }
        // An earlier one would hang behind the dialog, which stops time.
        StopShowcase();
        LevelManager.Instance.LoseLevel(heartLose: true);
    }

    /// <summary>Acknowledges a right action, once until <see cref="ReadyForNextStep"/>.</summary>
    public void Correct()
    {
        if (isCorrectInStep)
            return;
        isCorrectInStep = true;
        AudioManager.Instance.PlaySound(ESound.Correct_Choice);
        StartShowcase(RightAction);
    }

    public void ReadyForNextStep() => isCorrectInStep = false;

    /// <summary>Showing the hearts also refills them.</summary>
    public void ShowHeart(bool value)
    {
        heartGrid.Active = IsShow = value;
        if (value)
            Init();
        else
            StopShowcase();
    }

    /// <summary>Refills the hearts.</summary>
    public void Init()
    {
        HeartAmount = MaxHearts;
        foreach (var image in heartImages)
            image.Sprite = GetHeartSprite(FullHeart);
        ReadyForNextStep();
        StopShowcase();
    }

    /// <summary>Also lays the row out, since the seasonal hearts have another shape.</summary>
    public Sprite GetHeartSprite(int index)
    {
        (_gridLayoutGroup.CellSize, _gridLayoutGroup.Spacing) =
            LevelType == LevelType.Easter ? (new(110, 110), Vector2.Zero) : (new Vector2(88, 71), new Vector2(16, 0));
        return (_heartEventSprites.Find(item => item.LevelType == LevelType) ?? _heartEventSprites[0]).HeartSprites[
            index
        ];
    }

    public Sprite GetShowCaseSprite(int index) =>
        (_showCaseEventSprites.Find(item => item.LevelType == LevelType) ?? _showCaseEventSprites[0]).ShowcaseSprites[
            index
        ];

    protected override void OnDisable() => ShowHeart(false);

    private void StartShowcase(int picture)
    {
        showcase?.Stop();
        showcaseIconImage.Sprite = GetShowCaseSprite(picture);
        showcase = StartRoutine(Showcase());
    }

    private IEnumerable<Wait> Showcase()
    {
        heartShowcase.Node.Show();
        heartShowcase.Restart();
        yield return Wait.Seconds(ShowcaseSeconds);
        heartShowcase.Node.Hide();
    }

    private void StopShowcase()
    {
        showcase?.Stop();
        heartShowcase.Node.Hide();
    }
}
