namespace Kivora.Services;

public static class ServerAddress
{
    /// <summary>Whether the game may talk to the address: https, or plain http that stays on this computer.</summary>
    public static bool IsSecure(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));
}
