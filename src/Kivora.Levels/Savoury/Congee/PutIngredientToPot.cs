/*
 * Takes the ingredients in whatever order the player chooses, one at a time. A drop makes its
 * entry current, turns dragging off and flies the ingredient to its point, after which the entry's
 * clip plays. The relay's end event then removes the entry and either turns dragging back on or
 * ends the step. The current entry is the shared lock: it is set by the drop and cleared by the
 * clip's end.
 */
using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>Each ingredient is carried to the pot, where a clip tips it in. The last clip's end ends the step.</summary>
public sealed class PutIngredientToPot : MiniStepBase
{
    private const float FlyTime = 0.2f;

    public required List<IngredientInfor> _ingredientInforList;

    /// <summary>Plays the pot's clips; its relay reports each clip's sound and end.</summary>
    public required ClipPlayer _animation;

    private IngredientInfor? _currentIngredientInfor;
    private Ingredient? _currentPickup;

    private AnimationEvent Relay => _animation.Node.Require<AnimationEvent>();

    /// <summary>The ingredients still to go in.</summary>
    public int Left => _ingredientInforList.Count;

    public override void StartStep()
    {
        base.StartStep();
        foreach (var infor in _ingredientInforList)
        {
            var ingredient = infor.Ingredient;
            ingredient.SetCallbackWithAction(
                beginDrag: () => PickUp(ingredient),
                endDrag: () =>
                {
                    ESound.MakeCongee_drop_item.Play();
                    ingredient.ResetPosition(isActiveDrag: true);
                }
            );
            ingredient.SetCallbackDone(() => Drop(infor));
        }
        Relay.OnEndEvent.Add(OnEndAnimation);
        Relay.OnPlaySoundEvent.Add(PlayDropSound);
    }

    public override void EndStep()
    {
        // RemoveAll clears every listener on these two events, not just the ones added in
        // StartStep.
        Relay.OnEndEvent.RemoveAll();
        Relay.OnPlaySoundEvent.RemoveAll();
        base.EndStep();
    }

    /// <summary>Each change to another ingredient is praised again; the same one picked twice is not.</summary>
    private void PickUp(Ingredient ingredient)
    {
        // The first pick is only remembered. Picking A, A, B, A therefore praises twice, at B and
        // at the last A.
        if (_currentPickup is null)
            _currentPickup = ingredient;
        else if (_currentPickup != ingredient)
        {
            _currentPickup = ingredient;
            HeartHandler.Instance.ReadyForNextStep();
            HeartHandler.Instance.Correct();
        }
    }

    private static void PlayDropSound() => ESound.MakeCongee_drop_item.Play();

    private void Drop(IngredientInfor infor)
    {
        // A drop that arrives during another's flight or clip is ignored, so each clip end is
        // matched to one entry.
        if (_currentIngredientInfor is not null)
            return;
        SetActiveAllDrag(false);
        _currentIngredientInfor = infor;
        var ingredient = infor.Ingredient;
        ingredient.SetActiveDrag(false);
        ingredient.RemoveAllEvent();
        ingredient.onDone.RemoveAll();
        ingredient
            .Node.MoveTo(infor.TfMoveTo, FlyTime)
            .Then(() =>
            {
                ingredient.Node.Hide();
                _animation.Play(infor.AnimationName);
            });
    }

    private void OnEndAnimation()
    {
        // An end event with no drop under way changes nothing, so it cannot shorten the list or
        // end the step early.
        if (_currentIngredientInfor is null)
            return;
        _ingredientInforList.Remove(_currentIngredientInfor);
        _currentIngredientInfor = null;
        if (_ingredientInforList.Count == 0)
            EndStep();
        else
            SetActiveAllDrag(true);
    }
}
