/*
 * Says on which side of the inspector a ButtonMethodAttribute places its button.
 */
namespace Framework;

public enum EDrawOrder
{
    BeforeInspector = 0,
    AfterInspector = 1,
}
