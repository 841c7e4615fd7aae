/*
 * Names what GetMoreKeyPopupUI does after a rewarded key.
 */
namespace Kivora.UI;

/// <summary>
/// None is the default and leaves the level alone.
/// </summary>
public enum ActionWhenWatchedAds
{
    None,
    RestartLevel,
}
