/// <summary>The view of a native advertisement.</summary>
public sealed class NativeAds : Component
{
    public required Image bigIcon;
    public required Image smallIconChoice;
    public required Label headline;
    public required Label advertiser;
    public required Label cta;

    /// <summary>Covers the view until an advertisement is bound.</summary>
    public required Node load;
    public bool hasAD;

    public void SetActive(bool isActive)
    {
        Node.Active = isActive;
        if (isActive)
            (hasAD, load.Active) = (true, false);
    }

    public void CheckActive()
    {
        if (hasAD)
            Node.Show();
    }
}
