using System.Collections;

namespace Merido.MeridoCore;

/// <summary>The core's own plug-in. It has nothing to prepare and only lets a frame pass.</summary>
public sealed class MeridoSDKInit : IMInit
{
    public IEnumerator Init()
    {
        yield return null;
    }
}
