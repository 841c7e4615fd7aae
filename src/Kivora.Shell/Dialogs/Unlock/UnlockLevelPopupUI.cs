/*
 * Ties the shared unlock dialog to the normal levels, for both the icon and the unlock.
 */
using Kivora.Config;
using Kivora.SaveData;

namespace Kivora.UI;

public sealed class UnlockLevelPopupUI : UnlockDialogUI
{
    protected override Sprite IconOf(int levelId) =>
        LevelConfigSO.Current.GetLevelConfig(levelId, NoExcludedLevel).LevelIcon;

    protected override void Unlock(int levelId) => UserData.Current.UnlockLevel(levelId);
}
