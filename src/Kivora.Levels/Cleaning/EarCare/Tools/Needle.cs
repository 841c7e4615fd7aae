using Brask;

namespace Level3.EarTreatment;

/// <summary>The cleaning needle. It fades out at the end of each sweep and shows again back in its case.</summary>
public sealed class Needle : Draggable
{
    private const float FadeDelay = 1.5f;
    private const float FadeTime = 0.5f;

    public required SpriteRenderer needleSprite;
    public required SpriteRenderer needleBack;

    public void OnShow() => needleSprite.Color = needleBack.Color = Color.White;

    public void OnHide()
    {
        foreach (var half in (ReadOnlySpan<SpriteRenderer>)[needleSprite, needleBack])
        {
            half.KillTweens();
            half.FadeTo(0, FadeTime).Delayed(FadeDelay);
        }
    }

    public bool GetIsDragging() => IsDragging;
}
