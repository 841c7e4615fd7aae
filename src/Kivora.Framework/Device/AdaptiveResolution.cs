namespace Framework;

/// <summary>Derives camera sizes from the screen's aspect, its long side over its short one, and announces them.</summary>
public sealed class AdaptiveResolution : Component
{
    public float _baseAspect = 16f / 9;
    public float _baseOrthoSize = 10;
    public float _basePerspectiveSize = 60;

    /// <summary>Makes a taller screen give smaller sizes.</summary>
    public bool _isInvert;

    public List<AdaptiveInfo> _adaptiveInfos = [new("IphoneX", 2), new("Iphone8", 1.7f), new("Ipad", 1.3f)];

    /// <summary>Raised by any of these components, with the orthographic and the perspective size.</summary>
    public static event Action<float, float> OnAdapt
    {
        add => Game.Current.Shared<Listeners>().Adapted += value;
        remove => Game.Current.Shared<Listeners>().Adapted -= value;
    }

    public EventList<float> OnAdaptOrthoSize { get; } = new();
    public EventList<float> OnAdaptPerspectiveSize { get; } = new();

    public float CurAspect { get; private set; }
    public float AspectScale { get; private set; }
    public float CurOrthoSize { get; private set; }
    public float CurPerspectiveSize { get; private set; }

    public void Adapt() => Adapt(Screen.Size);

    /// <summary>Adapts to a screen of this size. The sizes stay if the aspect is as before, or below every row.</summary>
    public void Adapt(Vector2 screenSize)
    {
        var aspect = DeviceInfo.AspectOf(screenSize);
        if (aspect == CurAspect)
            return;
        CurAspect = aspect;
        AspectScale = _isInvert ? _baseAspect / aspect : aspect / _baseAspect;
        if (_adaptiveInfos.Find(info => info.minAspect < aspect) is not { } row)
            return;

        CurOrthoSize = row.manualSetSize ? row.manualOrthoSize : _baseOrthoSize * AspectScale;
        CurPerspectiveSize = row.manualSetSize ? row.manualPerspectiveSize : _basePerspectiveSize * AspectScale;
        Game.Current.Shared<Listeners>().Adapted?.Invoke(CurOrthoSize, CurPerspectiveSize);
        OnAdaptOrthoSize.Raise(CurOrthoSize);
        OnAdaptPerspectiveSize.Raise(CurPerspectiveSize);
    }

    protected override void OnCreate()
    {
        _adaptiveInfos = [.. _adaptiveInfos.OrderByDescending(info => info.minAspect)];
        Adapt();
    }

    /// <summary>The row for screens whose aspect is above <paramref name="minAspect"/>.</summary>
    public sealed record AdaptiveInfo(
        string name,
        float minAspect,
        bool manualSetSize = false,
        float manualOrthoSize = 10,
        float manualPerspectiveSize = 60
    );

    private sealed class Listeners
    {
        public Action<float, float>? Adapted { get; set; }
    }
}
