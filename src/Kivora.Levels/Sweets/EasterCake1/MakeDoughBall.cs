/*
 * Runs the filling of the blender. Each tool gets a callback for reaching its target and one for
 * being let go elsewhere, which sends it back. Loose ingredients and water reach the blender
 * through PutIngredient, and the step ends when the blender raises OnPutAllIngredient.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Fills the blender: two spoonfuls from the jars, three things dragged in and a glass of water.</summary>
public sealed class MakeDoughBall : MiniStepBase
{
    public required List<OpenObject> _openObjectList;
    public required List<BlendedObject> _blendedObjectList;
    public required Spoon _spoon;
    public required WaterGlass _waterGlass;
    public required Blender _blender;

    public AnimationEvent _animationEvent => _blender.Node.Require<AnimationEvent>();
    public ClipPlayer _animation => _blender.Node.Require<ClipPlayer>();

    public override void StartStep()
    {
        base.StartStep();
        _spoon.SetActiveDrag(true);
        _spoon.SetInitPosition();
    }

    public override void EndStep()
    {
        base.EndStep();
        // Unhooked so that a later raise cannot end the step again.
        _blender.OnPutAllIngredient.Remove(EndStep);
    }

    public override void SubcribeEventDrag()
    {
        _blender.OnPutAllIngredient.Add(EndStep);
        // The blender is in this list too, so its lid becomes movable here along with those of the
        // jars.
        _openObjectList.ForEach(jar => jar.Init());
        _spoon.SetCallbackDone(() =>
        {
            _spoon.RemoveAllEvent();
            _spoon.ResetPosition(isActiveDrag: false);
        });
        _spoon.SetCallbackWithAction(endDrag: () => _spoon.ResetPosition(isActiveDrag: true));

        foreach (var item in _blendedObjectList)
        {
            item.SetActiveDrag(true);
            item.SetInitPosition();
            item.SetCallbackDone(() => PutIn(item));
            item.SetCallbackWithAction(endDrag: () => item.ResetPosition(isActiveDrag: true));
        }

        _waterGlass.SetCallbackDone(PourWater);
        _waterGlass.SetCallbackWithAction(endDrag: () => _waterGlass.ResetPosition(isActiveDrag: true));
    }

    private void PutIn(BlendedObject item)
    {
        // Leaving before anything is unhooked keeps the ingredient usable for another try once the
        // lid is off.
        if (!_blender.IsOpen)
            return;
        // Cut off before the move of 0.2 seconds, so the same ingredient cannot be put in twice.
        item.SetActiveDrag(false);
        item.RemoveAllEvent();
        item.onDone.RemoveAll();
        item.Node.MoveTo(_blender.TfPutIn, 0.2f)
            .Then(() =>
            {
                item.Node.Hide();
                _blender.PutIngredient(item.Type);
            });
    }

    // Water poured onto the lid would only run down the outside.
    private void PourWater()
    {
        if (!_blender.IsOpen)
            return;
        _waterGlass.onDone.RemoveAll();
        // Listens before the clip is played; the water counts when the pouring ends, not when the
        // glass is dropped.
        _animationEvent.OnEndEvent.Add(WaterPoured);
        _waterGlass.SetActiveDrag(false);
        _waterGlass.RemoveAllEvent();
        _waterGlass
            .Node.MoveTo(_blender.TfPutWater, 0.2f)
            .Then(() =>
            {
                _waterGlass.Node.Hide();
                _animation.Play("PourWater");
            });
    }

    private void WaterPoured()
    {
        // Cleared so that a later end event on this relay does not add water again.
        _animationEvent.OnEndEvent.RemoveAll();
        _blender.PutIngredient(IngredientType.Water);
    }
}
