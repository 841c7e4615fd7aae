/*
 * Plain data compared by value; NotificationPlan keeps the list given to Initialize.
 */
namespace Kivora.Services;

public sealed record NotificationChannel(string Id, string Name, string Description);
