/*
 * Reports the kit's own failures, such as a post attempted while no collection server is set.
 */
namespace Merido.MeridoCore;

public class MSdkException(string message) : Exception(message);
