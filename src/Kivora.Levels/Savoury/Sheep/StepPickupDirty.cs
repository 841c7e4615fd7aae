using PlaySound = Brask.PlaySound;

namespace Brindle.LevelSheep;

/// <summary>
/// Each clump of mud in the wool takes three taps: the first two shake it loose a little further, the third knocks it
/// off. The last clump ends the step, the mud stains fade and the camera steps back for the wash.
/// </summary>
public sealed class StepPickupDirty : Brask.ConditionStep
{
    public const int TapsToRemove = 3;

    public required SpriteRenderer _maskSr;
    public required PlaySound _sound;
    public List<DirtyInfo> _dirtyInfos = [];
    public bool _isTapping;
    private SheepLevel _sheepLevel = null!;

    /// <summary>Raised with the lump on every tap it takes, once its own answer to the tap has begun.</summary>
    public EventList<DirtyInfo> OnTapped { get; } = new();

    public sealed class DirtyInfo
    {
        public required SpriteRenderer SpriteRenderer;
        public Vector3 TargetPos = new(0.2f, 0.2f, 0);
        public int TapCount;
    }

    public override void InitStep()
    {
        base.InitStep();
        _sheepLevel = Node.GetInParents<SheepLevel>()!;
    }

    public override void EndStep()
    {
        _maskSr.FadeTo(0, 0.8f).Delayed(0.5f);
        _sheepLevel.ZoomOut(0.5f, base.EndStep);
    }

    protected override void OnUpdate()
    {
        if (stepState != StepState.Playing || !Pointer.WentDown || Feedback.IsPointerOverUI)
            return;
        var dirty = _dirtyInfos.FirstOrDefault(info =>
            // A clump knocked off is still seen on its way down, but it is no longer there to take a tap from the one
            // under it.
            info.SpriteRenderer.Node.Active
            && info.TapCount < TapsToRemove
            && SheepLevel.IsWithinBounds(info.SpriteRenderer)
        );
        if (dirty is null || _isTapping)
            return;
        Take(dirty);
    }

    // Apart from the frame's test, whose every frame would otherwise pay for the closures of a tap.
    private void Take(DirtyInfo dirty)
    {
        _sound.Play();
        _isTapping = true;
        dirty.TapCount++;
        var lump = dirty.SpriteRenderer.Node;
        lump.KillTweens();
        if (dirty.TapCount < TapsToRemove)
        {
            var target = lump.Position + dirty.TargetPos.AsVector2();
            lump.ShakePosition(0.15f, 0.3f, vibrato: 10, randomness: 90, fadeOut: true)
                .Then(() => lump.MoveTo(target, 0.2f).Then(() => _isTapping = false));
            OnTapped.Raise(dirty);
            return;
        }
        lump.ScaleTo(0, 0.5f, Ease.InBack).Then(lump.Hide);
        Brask.StepConditionDetector.Count();
        _isTapping = false;
        OnTapped.Raise(dirty);
    }
}
