using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>The last touches: decorations go onto their spots on the cake, one to a spot, with no hearts at stake.</summary>
public sealed class PlacingDecorations : StepBase
{
    public required List<Decoration> _decorationList;
    public int _currnetDecorationIndex;

    /// <summary>The spots; a decoration let go over <see cref="_dropArea"/> takes the nearest free one.</summary>
    public Collider[] _places = [];
    public Collider? _dropArea;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var decoration in _decorationList)
            decoration.SetActiveDrag(false);
    }

    public override void StartStep()
    {
        HeartHandler.Instance.ShowHeart(false);
        foreach (var decoration in _decorationList)
        {
            decoration.SetActiveDrag(true);
            decoration.SetInitPosition();
            decoration.PlacedBy(_dropArea, _places, Place);
        }
        base.StartStep();
    }

    private void Place(Decoration decoration, Collider spot)
    {
        ESound.ChristmasCake_Attach.Play();
        decoration.SetActiveDrag(false);
        decoration.RemoveAllEvent();
        decoration.Node.Hide();

        // A spot takes one decoration: a later one dropped there finds nothing and goes back.
        spot.SwitchOff();
        spot.Node.Require<DecorationInCake>().PopingEffect();
        if (++_currnetDecorationIndex == _decorationList.Count)
            EndStep();
    }
}
