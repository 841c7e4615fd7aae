namespace Kivora.UI;

internal static class StarPop
{
    /// <summary>Stamps a star down into its place.</summary>
    public static void Play(Image star)
    {
        star.Node.KillTweens();
        star.Node.SetScale(1.6f);
        star.Node.ScaleTo(1, 0.35f, Ease.OutBack);
    }
}
