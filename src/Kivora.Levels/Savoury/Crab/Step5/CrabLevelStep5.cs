using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step5;

/// <summary>The meal under the cherry trees: a spoonful of meat, dipped in soy sauce, and eaten.</summary>
public sealed class CrabLevelStep5 : Step
{
    private const float WinDelay = 5;

    public required Table _table;
    public required Spoon _spoon;

    /// <summary>Hidden at first.</summary>
    public required Node _bigSpoonWithMeat;

    /// <summary>Hidden at first.</summary>
    public required Node _bigSpoonWithoutMeat;

    /// <summary>Hidden at first.</summary>
    public required Image _cherryTrees;

    public required Particles _blinkBlinkFx;

    /// <summary>Where the big spoon is eaten.</summary>
    public Vector2 _eatingPlace = new(0, 0.8f);

    public override void StartStep()
    {
        base.StartStep();
        Node.Show();
        _cherryTrees.Node.Show();
        // The table is as wide as the screen: it comes to rest at its place without swinging past the edge.
        LevelObjectAnimationHelper.PlayFlyInAnimation(_table, MoveDirection.Right, 5, 0.8f, Ease.OutCubic);
        LevelObjectAnimationHelper.PlayFlyInAnimation(_spoon, MoveDirection.Right, 5, 0.8f);
    }

    protected override void OnEnable() => _spoon.OnComplete.Add(OnCompleteSpoon);

    protected override void OnDisable() => _spoon.OnComplete.Remove(OnCompleteSpoon);

    private void OnCompleteSpoon() => Eat().Forget();

    private async Task Eat()
    {
        LevelManager.Instance.WinLevel(WinDelay);
        _spoon.Node.Hide();
        var big = _bigSpoonWithMeat;
        (big.Position, big.LocalAngle) = (_spoon.Node.Position, _spoon.Node.LocalAngle);
        big.Show();
        big.RotateTo(0, 1);
        big.MoveTo(_eatingPlace, 1);
        big.ScaleTo(1, 1);
        await WaitSeconds(1);
        ESound.CrabLevel_Eat.Play();
        big.PunchScale(0.1f, 0.3f, vibrato: 10, elasticity: 1);
        await WaitSeconds(0.15f);
        big.Hide();
        (_bigSpoonWithoutMeat.Position, _bigSpoonWithoutMeat.Scale) = (big.Position, big.Scale);
        _bigSpoonWithoutMeat.Show();
        // A bite: what was on the spoon is seen to go.
        _bigSpoonWithoutMeat.Burst(Effects.Crumbs(Color.Hex("#fff6f0"), Color.Hex("#ffc6c0")) with { Burst = 14 });
        await WaitSeconds(1.5f);
        ESound.CrabLevel_Blink.Play();
        _blinkBlinkFx.Play();
    }
}
