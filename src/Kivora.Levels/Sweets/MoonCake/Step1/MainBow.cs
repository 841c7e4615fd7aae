/*
 * Turns the work of the tools into progress on the dough and reports finished stages through
 * events. The bowls call AddIngredient, which moves the level's tool counter on and fades the
 * liquids. Spoon raises OnStiring in its physics steps, and the kneading handler subscribed here
 * adds up the time. RureDoreStep1 listens to the events and brings in the next tools.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step1;

/// <summary>The mixing bowl: it shows what has gone in, and counts the whisking and the kneading.</summary>
public sealed class MainBow : LevelObject<ObjectType>
{
    /// <summary>
    /// Equals the time CommonBowl takes to fade its own liquid, so that one empties as this one
    /// fills; change the two together.
    /// </summary>
    private const float FadeTime = 2;
    private const string StirWater = "stir_water";

    public EventList OnOilAdded { get; } = new();
    public EventList OnSugarAdded { get; } = new();
    public EventList OnFlourAdded { get; } = new();
    public EventList OnStirEggComplete { get; } = new();
    public EventList OnKneadFlourComplete { get; } = new();

    /// <summary>Seconds of whisking needed.</summary>
    public float _stirCompleteProgress = 3;

    /// <summary>Seconds of kneading needed.</summary>
    public float _kneadCompleteProgress = 4;

    public required Collider _boxCollider2D;
    public required SpriteRenderer[] _bowRenderers;
    public required SpriteRenderer _oilLiquid;
    public required SpriteRenderer _sugarLiquid;
    public required SpriteRenderer _mixedLiquid;
    public required SpriteRenderer _addFlourLiquid;
    public required Spoon _spoon;
    public required SpriteRenderer _dough;
    public required Skeleton _stirWaterAnimation;

    private float _stirProgress;
    private float _kneadProgress;

    public void AddIngredient(ObjectType type)
    {
        // Counted before the fade starts, so the next tool's turn begins while the liquid is still
        // appearing: oil at 0 makes it 1, sugar then makes it 2. The event follows only after
        // FadeTime.
        RureDoreLevelController.CurrentToolOrder++;
        HeartHandler.Instance.ReadyForNextStep();
        switch (type)
        {
            case ObjectType.OilBow:
                _oilLiquid.FadeTo(1, FadeTime).Then(OnOilAdded.Raise);
                break;
            case ObjectType.SugarBow:
                _oilLiquid.FadeTo(0, FadeTime);
                _sugarLiquid.FadeTo(1, FadeTime).Then(OnSugarAdded.Raise);
                break;
            case ObjectType.FlourBow:
                _mixedLiquid.FadeTo(0, FadeTime);
                _addFlourLiquid.FadeTo(1, FadeTime).Then(OnFlourAdded.Raise);
                break;
        }
    }

    /// <summary>One physics step of the whisk's head in the bowl, moved or not.</summary>
    public void OnInteractWithWhisk()
    {
        _stirProgress += Time.FixedDelta;
        // With 3 seconds needed, 1.5 seconds give 0.5, so both liquids are half visible.
        var done = _stirProgress / _stirCompleteProgress;
        (_sugarLiquid.Alpha, _mixedLiquid.Alpha) = (1 - done, done);
        if (_stirProgress < _stirCompleteProgress)
            return;
        (_sugarLiquid.Alpha, _mixedLiquid.Alpha) = (0, 1);
        // Progress is neither capped nor reset, so a further call would raise this again; the
        // listener in RureDoreStep1 makes the whisk non-interactable in answer.
        OnStirEggComplete.Raise();
    }

    public void OnInteractWithSpoon()
    {
        _kneadProgress += Time.FixedDelta;
        var done = _kneadProgress / _kneadCompleteProgress;
        (_addFlourLiquid.Alpha, _dough.Alpha) = (1 - done, done);
        if (_kneadProgress < _kneadCompleteProgress)
            return;
        _boxCollider2D.Enabled = false;
        OnKneadFlourComplete.Raise();
        Feedback.StopVibrate();
    }

    public void StartStirWater()
    {
        _stirWaterAnimation.Node.Show();
        _stirWaterAnimation.SetAnimation(StirWater);
    }

    public void StopStirWater() => _stirWaterAnimation.Node.Hide();

    public void FadeAway()
    {
        foreach (var renderer in _bowRenderers)
            renderer.FadeTo(0, 0.3f);
    }

    protected override void OnEnable() => _spoon.OnStiring.Add(OnInteractWithSpoon);

    protected override void OnDisable() => _spoon.OnStiring.Remove(OnInteractWithSpoon);
}
