/*
 * Shows one level as a tile with icon, tag, stars, number and lock, or as a placeholder for a
 * level to come. A real tile gets LoadConfig first, which sets its id, category and tap receiver,
 * then LoadData for stars and lock. A placeholder gets SetFakeLock instead. Taps go to the
 * receiver through HandleLevelItemClick, while PlayUnlockLevelAnim reports its end through a
 * callback.
 */
using Kivora.Config;
using Kivora.Core;

namespace Kivora.UI;

/// <summary>A level's tile. It decides nothing: its screen tells it what to show and receives its tap.</summary>
public sealed class LevelItemUI : Component
{
    internal const string UnlockAnimation = "2";

    public required Label _numberLabel;
    public required Label _fakeNumberLabel;
    public required IReadOnlyList<Image> _stars;
    public required Image _levelIcon;
    public required Image _tagImage;
    /// <summary>
    /// Indexed by the tag's number, so its order must follow LevelTag.
    /// </summary>
    public required Sprite[] _tagSprites;
    public required Button _button;
    public required Image _lockOverlay;
    public required Image _underThumnail;
    public required Node _containObject;
    public required Node _fakeLockObject;
    public required Image _blocker;
    public required Skeleton _unlockAnimation;
    public Node? _pinObj;

    /// <summary>
    /// Null until LoadConfig runs; until then a tap makes its sound and nothing more.
    /// </summary>
    private IHandleLevelItemClick? _levelItemClickHandler;

    public int LevelId { get; private set; }
    public Category Category { get; private set; }
    public bool IsLocked { get; private set; }

    /// <param name="tag">A <see cref="LevelTag"/> as its number.</param>
    public void LoadConfig(int levelId, Sprite levelIcon, IHandleLevelItemClick receiver, int tag, Category category)
    {
        (LevelId, _levelItemClickHandler, Category) = (levelId, receiver, category);
        _levelIcon.Sprite = levelIcon;
        // With LevelTag.None the image is hidden and _tagSprites is not indexed.
        _tagImage.Node.Active = tag != (int)LevelTag.None;
        if (_tagImage.Node.Active)
            _tagImage.Sprite = _tagSprites[tag];
    }

    public void LoadData(int star, bool isLock)
    {
        // Lights the first stars up to the count: 2 of 3 leaves the last one off.
        for (var i = 0; i < _stars.Count; i++)
            _stars[i].Node.Active = i < star;
        // The pin is only ever switched on here; a later call with no stars does not hide it.
        if (star > 0 && !isLock)
            _pinObj?.Show();
        SetLockStatus(isLock);
    }

    /// <summary>A finger on an open tile has its level's sheets read before it lifts and the play starts.</summary>
    internal void OnPress()
    {
        // A locked tile cannot start a play, so nothing is read ahead for it, nor while no
        // LevelManager exists.
        if (IsLocked || LevelManager.Existing is not { } manager)
            return;
        var configs = LevelConfigSO.Current;
        var level =
            manager.LevelType == LevelType.Easter ? configs.FindEasterLevel(LevelId) : configs.FindLevel(LevelId);
        level?.WarmSheets();
    }

    /// <summary>
    /// Sets overlay and IsLocked together, so what the player sees and what the screens test on a
    /// tap agree.
    /// </summary>
    public void SetLockStatus(bool isLock) => _lockOverlay.Node.Active = IsLocked = isLock;

    /// <summary>A tile that is never given a number shows no badge for one.</summary>
    public void SetNumber(int number)
    {
        _numberLabel.Text = $"{number}";
        _numberLabel.Node.Parent?.Show();
    }

    /// <summary>
    /// Null keeps the picture that the tile already has.
    /// </summary>
    public void SetUnderThumnail(Sprite? sprite) => _underThumnail.Sprite = sprite ?? _underThumnail.Sprite;

    /// <summary>Turns the tile into a place for a level that is still to come.</summary>
    public void SetFakeLock(int levelId)
    {
        (_containObject.Active, _fakeLockObject.Active) = (false, true);
        // Here the id counts from 0 and the label from 1, so 0 reads as 1.
        LevelId = levelId;
        _fakeNumberLabel.Text = $"{levelId + 1}";
    }

    /// <summary>
    /// Returns at once without waiting for the animation; what has to follow it belongs in the
    /// callback.
    /// </summary>
    public void PlayUnlockLevelAnim(Action? callback) => Unlock(callback).Forget();

    /// <summary>
    /// A placeholder has no receiver from LoadConfig, so it looks for its screen among its parents.
    /// </summary>
    public void OnFakeLockClick()
    {
        AudioManager.Instance.PlaySound(ESound.Tap);
        Node.GetInParents<CatalogueScreen>()?.ShowFakeLockToast();
    }

    protected override void OnEnable() => _button.OnClick.Add(OnClickItem);

    protected override void OnDisable() => _button.OnClick.Remove(OnClickItem);

    private void OnClickItem()
    {
        AudioManager.Instance.PlaySound(ESound.Tap);
        _levelItemClickHandler?.HandleLevelItemClick(this);
    }

    private async Task Unlock(Action? callback)
    {
        AudioManager.Instance.PlaySound(ESound.Unlock_Level, volume: 1, delay: 0.8f);
        (_blocker.Node.Active, _blocker.Alpha, _unlockAnimation.Node.Active) = (true, 1, true);
        _unlockAnimation.SetAnimation(UnlockAnimation);
        // Starts after 0.5 s and takes 1 s, so the fade ends just as the wait of 1.5 s below does.
        // Changing one of these times means changing the other.
        _blocker.FadeTo(0, 1, Ease.Linear).Delayed(0.5f);
        await WaitSeconds(1.5f);
        (_blocker.Node.Active, _unlockAnimation.Node.Active) = (false, false);
        // Called after the blocker and the animation are hidden, so the callback finds the tile in
        // its normal look.
        callback?.Invoke();
    }
}
