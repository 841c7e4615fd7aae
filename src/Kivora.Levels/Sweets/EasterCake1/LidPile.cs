namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The window sill, where the lids that are taken off lie one on another in the order they were put down.</summary>
internal sealed class LidPile(Node sill) : Component
{
    // Lids nest a little into the one below.
    private const float Nesting = 0.05f;

    private readonly List<Node> lids = [];

    public void Put(Node lid)
    {
        lids.Remove(lid);
        lids.Add(lid);
        Settle();
    }

    public void Take(Node lid)
    {
        if (lids.Remove(lid))
            Settle();
    }

    private void Settle()
    {
        var top = sill.Position.Y;
        foreach (var lid in lids)
        {
            var bounds = lid.Get<SpriteRenderer>()?.Bounds ?? lid.Require<Image>().Frame.WorldRect;
            lid.MoveTo(new Vector2(sill.Position.X, top + lid.Position.Y - bounds.Min.Y), 0.25f, Ease.OutQuad);
            top += bounds.Height - Nesting;
        }
    }
}
