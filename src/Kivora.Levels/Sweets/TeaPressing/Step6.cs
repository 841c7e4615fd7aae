/*
 * Replaces the wrapping scene with the result and fades in two captions one after the other, with
 * no input from the player.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>Shows the finished tea while the win dialog is on its way.</summary>
public sealed class Step6 : TeaStep
{
    public required Node _goWrapTime;
    public required Node _goResult;
    public required SpriteRenderer _srText1;
    public required SpriteRenderer _srText2;

    public override void InitStep()
    {
        base.InitStep();
        _goResult.Hide();
        _srText1.Alpha = _srText2.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        ESound.blink.Play();
        _goWrapTime.Hide();
        _goResult.Show();
        NewSequence()
            .Wait(1)
            .Append(_srText1.FadeTo(1, 1))
            .Wait(1)
            .Append(_srText2.FadeTo(1, 1))
            .Then(() =>
            {
                // This runs about four seconds after the start (1 + 1 + 1 + 1), by which time the
                // node may no longer be live.
                if (Node.IsLive)
                    EndStep();
            });
    }
}
