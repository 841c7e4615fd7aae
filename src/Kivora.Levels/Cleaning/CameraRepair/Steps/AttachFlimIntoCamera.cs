/*
 * Runs the loading of the film from a locked, hidden film to a shut chamber. InitStep locks the
 * film, StartStep frees it and sets its callbacks, and from there a release goes to Refuse and a
 * touch on the place goes to Loaded, whose last tween ends the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.FixingCameraLevel;

/// <summary>The film goes into its chamber, and the chamber's cover slides shut over it.</summary>
public sealed class AttachFlimIntoCamera : StepBase
{
    private const float MoveTime = 0.2f;
    private const float InChamberAngle = -90;

    public required DragFilm film;
    public required Node tfCapSlide;
    public required Node tfTargetSlide;

    private bool held;

    public override void InitStep()
    {
        base.InitStep();
        film.SetActiveDrag(false);
        film.Node.Hide();
    }

    public override void StartStep()
    {
        // The film's home is noted before it can be dragged, as Refuse sends it back there.
        film.SetInitPosition();
        film.SetActiveDrag(true);
        SubcribeFilmEvent();
        base.StartStep();
    }

    public void SubcribeFilmEvent()
    {
        film.SetCallbackWithAction(
            beginDrag: () => held = true,
            endDrag: () =>
            {
                if (!held)
                    return;
                held = false;
                // Let go short of its place, it flies home with the miss sound.
                film.Refuse();
            }
        );
        film.SetCallbackDone(Loaded);
    }

    private void Loaded()
    {
        var place = film.Results[0].Node;
        AudioManager.Instance.PlaySound(ESound.FixingCamera_remove_and_install);
        // The finger may still be down and held still true, so a later release must not send the
        // film home during the tween.
        film.RemoveAllEvent();
        film.Node.LocalRotateTo(InChamberAngle, MoveTime);
        film.Node.MoveTo(place.Position, MoveTime)
            .Then(() =>
            {
                film.Node.Hide();
                if (place.Get<SpriteRenderer>() is { } inChamber)
                    inChamber.Enabled = true;
                // Only the height of the target counts; the cover keeps its own x.
                tfCapSlide.MoveYTo(tfTargetSlide.Position.Y, MoveTime).Then(EndStep);
            });
    }
}
