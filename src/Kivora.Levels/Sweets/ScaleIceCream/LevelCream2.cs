using System.Globalization;

namespace Kivora.LevelCream2;

/// <summary>
/// An ice cream weighed out on a kitchen scale: eight ingredients are poured into one bowl while the read-out counts
/// up, then the mixture is whisked, frozen, torched and served. Every step ends itself.
/// </summary>
public sealed class LevelCream2 : GameLevel
{
    private const float TickSeconds = 0.2f;

    public required Canvas _bgCanvas;
    public required Node _mainBg;
    public required Ingredient _ingredient;
    public required Bowl _bowl;
    public required Node _scale;
    public required Label _txtNumber;
    public required Node _startPos;
    public required Node _endPos;
    public required Node _defaultPos;
    public required Node _blinkEffect;

    private float _currentNumber;

    public Ingredient Ingredient => _ingredient;
    public Bowl Bowl => _bowl;
    public Node StartPos => _startPos;
    public Node EndPos => _endPos;
    public Node DefaultPos => _defaultPos;

    /// <summary>What the scale shows now.</summary>
    public float CurrentNumber => _currentNumber;

    public override void StartLevel()
    {
        _mainBg.Active = true;
        _blinkEffect.Active = false;
        SetActiveAll(true);
        _ingredient.OnInit();
        _bowl.OnInit();
        _currentNumber = 0;
        SetNumber(_currentNumber);
        LevelManager.OnTimeoutEvent -= OnTimeout;
        LevelManager.OnTimeoutEvent += OnTimeout;
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        _blinkEffect.Active = true;
        LevelManager.OnTimeoutEvent -= OnTimeout;
        ESound.Reriva_blink.Play();
        LevelManager.Instance.WinLevel(1.5f);
    }

    public void SetNumber(float number) => _txtNumber.Text = number.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Counts the read-out up to a weight, one increment every 200 ms, and returns at once. Routines that run together
    /// share the read-out, so it climbs faster, and each stops at its own target.
    /// </summary>
    public void AddNumber(float targetNumber, float step) => StartRoutine(Count(targetNumber, step));

    public void SetActiveMainBg(bool active) => _mainBg.Active = active;

    public void SetActiveAll(bool active) => _ingredient.Node.Active = _bowl.Node.Active = _scale.Active = active;

    /// <summary>Centres the camera on the scene at size 5, as the sheets are drawn.</summary>
    public void SetDefaultCamera()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(5, needAdapt: false);
        if (Camera.Main is not { } camera)
            return;
        _bgCanvas.WorldCamera = camera;
        _bgCanvas.Node.Active = true;
    }

    public void OnTimeout()
    {
        ESound.Cream2_step_1_8.Stop();
        ESound.Cream2_step_2_5.Stop();
        ESound.Cream2_step_3_4_6_7.Stop();
        ESound.Cream2_step_9.Stop();
        ESound.Cream2_step_10_clock.Stop();
        ESound.Cream2_step_11.Stop();
    }

    protected override void OnDestroy() => LevelManager.OnTimeoutEvent -= OnTimeout;

    // An increment of zero would tick for ever: the weight is then put on at once.
    private IEnumerable<Wait> Count(float target, float step)
    {
        while (_currentNumber < target)
        {
            _currentNumber = step > 0 ? _currentNumber + step : target;
            if (_currentNumber >= target)
            {
                _currentNumber = target;
                SetNumber(_currentNumber);
                yield break;
            }
            SetNumber(_currentNumber);
            yield return Wait.Seconds(TickSeconds);
        }
    }
}
