/*
 * Carries a tile's tap to the receiver that its LoadConfig was given.
 */
namespace Kivora.UI;

public interface IHandleLevelItemClick
{
    void HandleLevelItemClick(LevelItemUI item);
}
