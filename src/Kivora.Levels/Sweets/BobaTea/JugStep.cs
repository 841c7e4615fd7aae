using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>
/// A jug comes in, is placed over the cup, and pours by itself: the cup's contents change picture by picture, the jug
/// rights itself and the step ends.
/// </summary>
public abstract class JugStep : TeaStep
{
    private const float Crossfade = 0.75f;

    public required Node _tfShowPos;
    public required Node _tfHidePos;

    protected abstract Kettle Jug { get; }
    protected abstract Node PourPoint { get; }

    /// <summary>What swells as the pour begins.</summary>
    protected virtual Node ScaleTarget => Jug.Node;
    protected abstract ESound PourSound { get; }
    protected abstract IReadOnlyList<SpriteRenderer> InAndOut { get; }
    protected abstract SpriteRenderer Final { get; }

    public override void InitStep()
    {
        base.InitStep();
        Withhold(Jug, _tfHidePos);
    }

    /// <summary>Raised as the jug sets off towards the player.</summary>
    public EventList OnJugComing { get; } = new();

    protected void BringInJug()
    {
        OnJugComing.Raise();
        BringIn(Jug, _tfShowPos, ease: Ease.OutQuad);
    }

    /// <summary>Bound to the jug's placement.</summary>
    protected void PourIn()
    {
        ESound.drop.Play();
        Jug.SetInteractable(false);
        Jug.Node.MoveTo(PourPoint, 0.5f)
            .Then(() =>
            {
                Jug.Pour();
                ScaleTarget.ScaleTo(1, 1).Then(() => StartRoutine(Pouring()));
            });
    }

    protected virtual void OnSwelled() { }

    protected abstract void FirstActions();

    protected virtual void BeforeStopPour() { }

    /// <summary>Ends the step with <see cref="EndStep"/> once its tween is complete.</summary>
    protected abstract void Finish();

    protected override void OnDisable() => AudioManager.Instance.StopSound(PourSound);

    private IEnumerable<Wait> Pouring()
    {
        OnSwelled();
        PourSound.Play();
        FirstActions();
        foreach (var picture in InAndOut)
        {
            picture.FadeTo(1, Crossfade).Loop(2, LoopKind.Yoyo);
            yield return Wait.Seconds(Crossfade);
        }
        Final.FadeTo(1, Crossfade);
        yield return Wait.Seconds(1);
        BeforeStopPour();
        Jug.StopPour(Finish);
    }
}
