/*
 * Runs the washing step: the start swaps the mud picture for a scratch surface and readies the
 * brush, and the brush's end event calls EndStep. That passes the turn to the spray and fades the
 * clean paw in.
 */
using Brindle.HandBag;
using Kivora.KorrinCommon;

namespace Brindle.FootCat;

/// <summary>The bubble brush washes the mud off, and the clean paw shines through.</summary>
public sealed class Step4 : StepBase
{
    public required FootCatController _footCatController;
    public required Item3 _item3;
    public required SpriteRenderer _spriteFootCat;
    public required Node _footCatDirty;
    public required Node _dirtSurface;
    public required PlaySoundStep _playSoundStep;

    public override void InitStep()
    {
        _item3.Init();
        base.InitStep();
    }

    public override void StartStep()
    {
        base.StartStep();
        _item3.StartStep();
        _playSoundStep.SetSound(ESound.step3_cat);
        _item3.OnEndStep4.Bind(EndStep);
        _footCatDirty.Hide();
        _dirtSurface.Show();
        _item3.StartStep();
    }

    public override void EndStep()
    {
        // The index moves before the base ends the step, so the spray is already the right pick by
        // then.
        _footCatController._currentStepIndex = 4;
        _spriteFootCat.FadeTo(1, 0.5f);
        base.EndStep();
        Feedback.StopVibrate();
    }
}
