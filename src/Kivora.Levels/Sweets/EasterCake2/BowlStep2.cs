/*
 * Counts what goes into the bowl and moves Step from Cream through AfterCream and Stir to Done,
 * the value that BowlIngredient compares with its own turn. The bowl sets itself up when first
 * enabled, and the pour that completes the count frees the whisk. DoStir then plays the stirring
 * and swaps this bowl for the pouring one. SetConditionStep has to run before DoStir, or the
 * ingredients stay in view and the pan is not released.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The topping bowl: the cream first, then five more, then the whisk.</summary>
public sealed class BowlStep2 : Component
{
    private const int IngredientsBeforeStir = 6;
    private const float StirRadius = 0.6f;
    private const int Circuits = 3;

    public BowlStep Step;
    public required StirStep2Draggable _stir;
    public required BowlDraggable _bowlDraggable;
    public required Node _tfStirOnBowl;
    public required Node _tfLowPos;
    public required SpriteRenderer _srBowl;
    public required SpriteRenderer _srMix;
    public required Particles _fxBlink;

    private BakeTheCakeStep2? _step2;
    private int _ingredientCount;
    private SoundChannel? _soundStir;
    private BakerMachine? _bakerMachine;
    private bool _isShown;

    public int IngredientCount => _ingredientCount;

    public void SetConditionStep(BakeTheCakeStep2 step) => (_step2, _bakerMachine) = (step, step._bakerMachine);

    public void PutLiquid(BowlStep liquidType)
    {
        _ingredientCount++;
        // The cream is counted too, so it and five AfterCream pours make 6 and free the whisk; the
        // pours before the last only raise the count.
        if (liquidType == BowlStep.AfterCream && _ingredientCount == IngredientsBeforeStir)
        {
            _stir.SetInteractable(true);
            Step = BowlStep.Stir;
        }
        else if (liquidType == BowlStep.Cream)
        {
            Step = BowlStep.AfterCream;
        }
    }

    public void DoStir()
    {
        _step2?.HideIngredient();
        _soundStir = AudioManager.Instance.PlaySound(ESound.emc_wiping, isLoop: true);
        _tfStirOnBowl.Show();
        _srBowl.SortingOrder = 9;
        _srMix.FadeTo(1, 2);
        var circle = Enumerable
            .Range(0, 36)
            .Select(i => _tfStirOnBowl.Parent!.ToWorld(Angles.Direction(i * 10) * StirRadius))
            .ToArray();
        _tfStirOnBowl.Position = circle[0];
        // The first of the 36 points is added again at the end to close the ring, so each circuit
        // starts where the last one stopped.
        NewSequence()
            .Append(_tfStirOnBowl.FollowPath(circle.Append(circle[0]), 1, PathKind.Curved, Ease.Linear).Loop(Circuits))
            .Append(Node.MoveTo(_tfLowPos, 0.5f))
            .Then(() =>
            {
                _bakerMachine?.ReleasePan();
                _soundStir?.Stop();
                _soundStir = null;
                ESound.emc_wiping.Stop();
                Step = BowlStep.Done;
                _bowlDraggable.Node.Show();
                Node.Hide();
                _fxBlink.Node.Show();
                _fxBlink.Play();
                ESound.blink.Play();
            });
    }

    protected override void OnEnable()
    {
        // Set up once only: a second run would put Step back to Cream and hide the pouring bowl.
        if (_isShown)
            return;
        _isShown = true;
        After(0.5f, () => _stir.SetInteractable(false));
        Step = BowlStep.Cream;
        _stir._bowl = this;
        _bowlDraggable.Node.Hide();
        _srMix.Alpha = 0;
        _tfStirOnBowl.Hide();
    }

    protected override void OnDisable() => _soundStir?.Stop();
}
