namespace Brindle.LevelSteak;

/// <summary>A knife that cuts its ingredient the moment it shows, and sends the cut pieces to their plate.</summary>
public class Knife : Component
{
    public const float ToPlateTime = 1;

    public required SpriteRenderer objectSliced;
    public required SpriteRenderer objectUnsliced;
    public required Node _targetPlate;

    public virtual void Slice()
    {
        objectSliced.Node.Show();
        objectUnsliced.Node.Hide();
        Brask.StepConditionDetector.Count();
        Node.Hide();
        objectSliced.Node.KillTweens();
        objectSliced.Node.MoveTo(_targetPlate.Position, ToPlateTime);
    }

    protected override void OnEnable() => Slice();
}
