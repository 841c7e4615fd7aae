/*
 * Leads from the pull on the cap to the win. StartStep makes the cap pickable and Loosen answers
 * each pick. When the lid reports that it is done, ComeOff hides it and calls EndStep, which asks
 * LevelManager for the win.
 */
namespace Kivora.LipstickLevel;

/// <summary>Pulls the cap off the new lipstick, which wins the level.</summary>
public sealed class RemoveLipstickCap : GuidedStep
{
    private const float WinDelay = 2;

    public required Lid lid;

    /// <summary>Set once the cap has been picked.</summary>
    private bool _isFirstTime;

    public Collider LidCollider => lid.SelfCollider2D;
    public Node GOLid => lid.Node;

    public override void InitStep()
    {
        LidCollider.SwitchOff();
        lid.SetCallbackWithAction(Loosen, endDrag: ShowHandLater);
        lid.SetCallbackDone(ComeOff);
    }

    public override void StartStep()
    {
        ShowHand();
        LidCollider.SwitchOn();
        base.StartStep();
    }

    public override void EndStep()
    {
        base.EndStep();
        LevelManager.Instance.WinLevel(WinDelay);
    }

    private void Loosen()
    {
        Feedback.Vibrate();
        HideHand();
        // The opening sound belongs to the first pick; a cap that is let go and picked again only
        // vibrates.
        if (!_isFirstTime)
            ESound.Lipstick_Open_Lid.Play();
        _isFirstTime = true;
    }

    private void ComeOff()
    {
        lid.RemoveAllEvent();
        LidCollider.SwitchOff();
        GOLid.Hide();
        EndStep();
    }
}
