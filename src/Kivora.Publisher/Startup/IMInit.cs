using System.Collections;

namespace Merido.MeridoCore;

/// <summary>A start-up plug-in. Their routines run one after another, a step a frame.</summary>
public interface IMInit
{
    IEnumerator Init();
}
