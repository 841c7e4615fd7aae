/*
 * Drives a recipe through the Step field. Powders and water move it on in a fixed order, the salt
 * and sugar pair brings it to Done, and a press with the lid shut then starts Blend. Blend turns
 * the mix for three seconds and shows the draggable dough, after which GetMixOut can record that
 * it was taken.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>Takes the ingredients in their order and, tapped with its lid shut, blends them into a dough.</summary>
public sealed class BlenderMachine : Component, IPressHandler
{
    private const float BlendTime = 3;

    public BlenderStep Step;
    public required LidController _lid;
    public required Node _goWheatPowder;
    public required Node _goMixedPowder;
    public required Node _goButter;
    public required Node _goSalt;
    public required Node _goSugar;
    public required Node _goButton;
    public required Node _goMixedAllIngredient;
    public required Node _goMixedDraggable;
    public required SpriteRenderer _srMix;
    public required Collider _collider;

    private SoundChannel? _blenderSound;

    public LidController Lid => _lid;

    public void PutPowder(BlenderStep step)
    {
        // A powder counts only on its own turn: Socola offered while Step is Wheat changes nothing
        // and makes no sound.
        if (step != Step)
            return;
        ESound.emc_Block_01.Play();
        switch (Step)
        {
            case BlenderStep.Wheat:
                _goWheatPowder.Show();
                Step = BlenderStep.Socola;
                break;
            case BlenderStep.Socola:
                _goWheatPowder.Hide();
                _goMixedPowder.Show();
                Step = BlenderStep.Butter;
                break;
            case BlenderStep.Butter:
                _goButter.Show();
                Step = BlenderStep.Water;
                break;
        }
    }

    public void PutSaltAndSugar(BoxType type)
    {
        if (type == BoxType.Salt)
            _goSalt.Show();
        else if (type == BoxType.Sugar)
            _goSugar.Show();
        // The two pictures serve as the record, so either order works: the first leaves Step
        // alone, and the second finds both active.
        if (_goSalt.Active && _goSugar.Active)
            Step = BlenderStep.Done;
    }

    public void PutWater()
    {
        if (Step == BlenderStep.Water)
            Step = BlenderStep.SaltAndSugar;
    }

    public void GetMixOut()
    {
        if (Step == BlenderStep.AfterDone)
            Step = BlenderStep.GetMixOut;
    }

    public void OnPointerPress()
    {
        // A press before Done is ignored without a Wrong; only an open lid at Done counts as a
        // mistake.
        if (Feedback.IsPointerOverUI || Step != BlenderStep.Done)
            return;
        if (!_lid.IsClosed)
        {
            HeartHandler.Instance.Wrong();
            HeartHandler.Instance.ReadyForNextStep();
            return;
        }
        HeartHandler.Instance.Correct();
        HeartHandler.Instance.ReadyForNextStep();
        // The collider goes off and Step leaves Done before blending starts, so a second press
        // cannot start another blend.
        _collider.Enabled = false;
        Step = BlenderStep.AfterDone;
        ESound.emc_BtnClick.Play();
        Blend();
    }

    protected override void OnCreate()
    {
        foreach (var picture in (Node[])[_goWheatPowder, _goMixedPowder, _goButter, _goSalt, _goSugar])
            picture.Hide();
        _goMixedDraggable.Hide();
        _srMix.Alpha = 0;
    }

    protected override void OnStart() => Step = BlenderStep.Wheat;

    /// <summary>
    /// The blender sound loops, so it would play on if the machine were disabled in the middle of a
    /// blend.
    /// </summary>
    protected override void OnDisable() => _blenderSound?.Stop();

    private void Blend()
    {
        Node.ShakePosition(0.2f, BlendTime, 10, 90, fadeOut: true);
        _goButton.LocalRotateTo(-90, 0.5f);
        _blenderSound = AudioManager.Instance.PlaySound(ESound.emc_Blender, isLoop: true);
        // The lid is disabled until the spin below ends.
        _lid.Enabled = false;
        _goMixedAllIngredient.RotateBy(3600, BlendTime, Ease.InOutQuad);
        // The mix is opaque after two seconds, so the loose ingredients are hidden then, a second
        // before the spin stops.
        _srMix.FadeTo(1, 2).Then(_goMixedAllIngredient.Hide);
        _srMix
            .Node.RotateBy(3600, BlendTime, Ease.InOutQuad)
            .Then(() =>
            {
                _goButton.LocalRotateTo(0, 0.5f);
                _lid.Enabled = true;
                _goMixedDraggable.Show();
                _blenderSound?.Stop();
                _blenderSound = null;
                ESound.emc_Blender.Stop();
            });
    }
}
