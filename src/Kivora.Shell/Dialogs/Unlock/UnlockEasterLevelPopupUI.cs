/*
 * Ties the shared unlock dialog to the Easter levels: their config supplies the icon, and the save
 * record takes the unlock.
 */
using Kivora.Config;
using Kivora.SaveData;
using Kivora.UI;

namespace Kivora;

public sealed class UnlockEasterLevelPopupUI : UnlockDialogUI
{
    protected override Sprite IconOf(int levelId) =>
        LevelConfigSO.Current.GetEasterLevelConfig(levelId, NoExcludedLevel).LevelIcon;

    protected override void Unlock(int levelId) => UserData.Current.UnlockEasterLevel(levelId);
}
