using System.Globalization;

namespace Merido.MeridoCore;

/// <summary>Once the kit has started, asks for an update if the configuration names a newer version than this one.</summary>
public sealed class CorePopupForceUpdate : Component
{
    public static void Init() => MeridoMain.OnInitComplete += OnInitComplete;

    public static void OnInitComplete(object? sender, EventArgs args) =>
        MGameObj.Instance.AddIfNotExist<CorePopupForceUpdate>();

    /// <summary>1 if <paramref name="a"/> is newer, 0 if the parts that both have are equal; -1 if older or not a number.</summary>
    public static int CompareVersion(string a, string b)
    {
        foreach (var (partOfA, partOfB) in a.Split('.').Zip(b.Split('.')))
        {
            if (WholeNumber(partOfA) is not { } left || WholeNumber(partOfB) is not { } right)
                return -1;
            if (left != right)
                return left > right ? 1 : -1;
        }
        return 0;
    }

    protected override void OnCreate() => StartRoutine(LoadResources());

    private static int? WholeNumber(string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static IEnumerable<Wait> LoadResources()
    {
        var config = MeridoConfig.Instance<ForceUpdateConfig>();
        var isRequired = CompareVersion(config.m_core_popupUpdate_minVersion_android, MDeviceInfoRepo.AppVersion) == 1;
        var isOffered =
            CompareVersion(config.m_core_popupUpdate_targetVersion_android, MDeviceInfoRepo.AppVersion) == 1;
        if (!isRequired && !isOffered)
            yield break;

        // Building the prompt is kept out of the frame in which everyone hears that the kit has started.
        yield return Wait.NextFrame;
        var prompt = Game.Current.Scenes.Persistent.Spawn(nameof(MeridoPopupForceUpdate), ForceUpdateLayout.Build);
        if (isRequired)
            prompt.ShowOkOnly();
        else
            prompt.ShowOkCancel();
        prompt.UpdateUI();
    }
}
