using System.Collections.Concurrent;

namespace Kivora.Publisher;

/// <summary>
/// The kit's life in one game. Its static classes keep no state of their own: they find it here, from any thread,
/// and it ends with the game.
/// </summary>
public sealed class PublisherKit : IDisposable
{
    private static volatile PublisherKit? running;

    private readonly ConcurrentDictionary<Type, Lazy<object>> shared = [];

    public PublisherKit()
    {
        Work = new BackgroundWork(this);
        running = this;
    }

    internal static PublisherKit Current =>
        BackgroundWork.OwnerOfThread ?? running ?? Game.Current.Shared<PublisherKit>();

    internal Game Game { get; } = Game.Current;
    internal Platform Platform { get; } = Platform.Current;
    internal BackgroundWork Work { get; }

    internal bool HasCollectionServer => Platform.Settings.Publisher.CollectionUrl is not null;

    /// <summary>
    /// The player's answer to the consent form: null until it is given. Nothing about the player is sent before a
    /// yes, and nothing after a no.
    /// </summary>
    internal bool? Consent => Platform.ConsentRecord.Answer;

    /// <summary>Makes the kit start itself around the game's first scene. The game needs its platform by then.</summary>
    public static void Install(Game game)
    {
        game.BeforeFirstScene.Bind(MFile.OnStart);
        game.BeforeFirstScene.Bind(MDeviceInfoRepo.Init);
        game.BeforeFirstScene.Bind(MeridoMain.Init);

        game.AfterFirstScene.Bind(MThreadService.Init);
        game.AfterFirstScene.Bind(MAction.InitMAction);
        game.AfterFirstScene.Bind(PlayTimeCheckService.Init);
        game.AfterFirstScene.Bind(RetentionCheckService.Init);
        game.AfterFirstScene.Bind(AnalyticConfigs.AssignEvent);
        game.AfterFirstScene.Bind(CorePopupForceUpdate.Init);
    }

    public void Dispose()
    {
        Work.Stop(grace: TimeSpan.Zero);
        foreach (var instance in shared.Values.Where(instance => instance.IsValueCreated))
            (instance.Value as IDisposable)?.Dispose();
        running = null;
    }

    /// <summary>As <see cref="Game.Shared{T}"/>, but safe on any thread.</summary>
    internal T Shared<T>()
        where T : class, new() => (T)Shared(typeof(T));

    internal object Shared(Type type) => shared.GetOrAdd(type, MakeLazily).Value;

    internal string? CollectionUrl(string path) => Join(Platform.Settings.Publisher.CollectionUrl, path);

    internal string? ConfigUrl(string path) => Join(Platform.Settings.Publisher.ConfigUrl, path);

    private static Lazy<object> MakeLazily(Type type) => new(() => Activator.CreateInstance(type)!);

    private static string? Join(Uri? server, string path) =>
        server is null ? null : server.GetLeftPart(UriPartial.Path).TrimEnd('/') + path + server.Query;
}
