using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step2;

/// <summary>The opened body: the leftovers lie in it, and the scissors halve it.</summary>
public sealed class CrabBody : LevelObject<ObjectType>
{
    private const float Part = 0.4f;

    public EventList OnCut { get; } = new();

    public required Node _leftBody;
    public required Node _rightBody;

    /// <summary>Whether the halves have begun to part: the cut is made, and the line it followed is gone.</summary>
    public bool IsParting { get; private set; }

    public void Cut()
    {
        After(
            1,
            () =>
            {
                IsParting = true;
                _leftBody.MoveBy(new(-Part, 0), 1);
                _rightBody.MoveBy(new(Part, 0), 1).Then(OnCut.Raise);
            }
        );
    }
}
