namespace Merido.MeridoCore;

/// <summary>Another platform's source of a device id. Here a scene may carry it, and it does nothing.</summary>
public sealed class UUIDiOS : Component;
