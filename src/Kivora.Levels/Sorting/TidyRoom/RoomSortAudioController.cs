using Brask;

namespace Sandor.Level.RoomSort;

/// <summary>Plays the room's right or wrong sound through the players the layout gives it.</summary>
public sealed class RoomSortAudioController : Component
{
    /// <summary>The first for a right drop, the second for a wrong one.</summary>
    public PlaySound[] _playSounds = [];

    public void PlaySound(ESound sound)
    {
        var index = sound switch
        {
            ESound.Correct_Position => 0,
            ESound.Wrong_Position => 1,
            _ => -1,
        };
        if (index >= 0 && index < _playSounds.Length)
            _playSounds[index].Play();
    }
}
