using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step2;

/// <summary>The opened body: the leftovers lie in it, and the scissors halve it.</summary>
public sealed class CrabBody : LevelObject<ObjectType>
{
    private const float Part = 0.4f;

    public EventList OnCut { get; } = new();

    public required Node _leftBody;
    public required Node _rightBody;

    public void Cut()
    {
        After(
            1,
            () =>
            {
                _leftBody.MoveBy(new(-Part, 0), 1);
                _rightBody.MoveBy(new(Part, 0), 1).Then(OnCut.Raise);
            }
        );
    }
}
