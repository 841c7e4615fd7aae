/// <summary>
/// Tracks a step's progress: StartStep sets Playing, and HandOver sets Done.
/// </summary>
public enum StepState
{
    None = 0,
    Playing = 1,
    Done = 2,
}
