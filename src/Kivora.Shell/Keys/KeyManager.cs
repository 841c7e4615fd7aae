using Kivora.SaveData;

namespace Kivora.Key;

/// <summary>Keys, of which each play spends one. They come back with game time, and while the game is closed.</summary>
public sealed class KeyManager : MonoSingleton<KeyManager>
{
    public const int MAX_KEY_COUNT = 5;
    public const int SECONDS_PER_LIVE = 150;

    private const int FramesUntilRecordIsLoaded = 3;

    private bool _isInit;
    private float _timer;

    /// <summary>The seconds until the next key, after every fixed step; 0 while the keys are full.</summary>
    public static event Action<float>? OnTimerChanged;

    public static event Action? OnModifyKey;

    public float Timer => _timer;
    public bool IsOutOfKey => UserData.KeyCount == 0;

    private UserData UserData => field ??= UserData.Current;
    private bool IsFull => UserData.KeyCount == MAX_KEY_COUNT;

    public void AddKey(int amount)
    {
        // The timer is stored with its time, or a kill would credit the time before this change again.
        if (_isInit)
            UserData.Data.LogOutTime = SavedTime.Now;
        UserData.GainKey(amount, _timer);
        OnModifyKey?.Invoke();
    }

    public void UseKey(int amount)
    {
        if (IsFull)
            _timer = SECONDS_PER_LIVE;
        AddKey(-amount);
    }

    protected override void OnStart() => CreditTimeAway().Forget();

    protected override void OnFixedUpdate()
    {
        if (!_isInit)
            return;
        if (IsFull)
        {
            _timer = SECONDS_PER_LIVE;
            OnTimerChanged?.Invoke(0);
            return;
        }
        _timer -= Time.FixedDelta;
        if (_timer <= 0)
        {
            _timer = SECONDS_PER_LIVE;
            AddKey(1);
        }
        OnTimerChanged?.Invoke(_timer);
    }

    protected override void OnApplicationQuit()
    {
        if (_isInit)
            SaveTimer();
    }

    protected override void OnDestroy() => (OnTimerChanged, OnModifyKey) = (null, null);

    private async Task CreditTimeAway()
    {
        await WaitFrames(FramesUntilRecordIsLoaded);
        var record = UserData.Data;
        var now = Time.Now.DateTime;
        // A clock that went back, or a time saved ahead of it, credits nothing and takes nothing.
        var away = Math.Max(0, (long)(now - (SavedTime.Read(record.LogOutTime) ?? now)).TotalSeconds);
        var credit = away + (long)(SECONDS_PER_LIVE - Math.Clamp(record.KeyTimer, 0, SECONDS_PER_LIVE));
        var (keys, remainder) = Math.DivRem(credit, SECONDS_PER_LIVE);

        record.KeyCount = (int)Math.Clamp(record.KeyCount + keys, 0, MAX_KEY_COUNT);
        _timer = IsFull ? 0 : SECONDS_PER_LIVE - remainder;
        SaveTimer();
        _isInit = true;
    }

    private void SaveTimer()
    {
        UserData.Data.KeyTimer = _timer;
        UserData.Data.LogOutTime = SavedTime.Now;
        UserData.SaveData();
    }
}
