/*
 * Tests what reacts to the device: a view size chosen by screen aspect, a watch on the connection,
 * and panels fitted to a safe area. Each test sets the condition by hand and checks what is
 * announced or laid out.
 */
using Kivora.Services;

namespace Framework.Tests;

public sealed class DeviceTests : PlatformTest
{
    [Theory]
    [InlineData(2400, 1080, false, 12.5f)]
    [InlineData(1536, 2048, false, 7.5f)]
    [InlineData(1000, 2000, true, 8.889f)]
    [InlineData(1000, 1200, false, 10)]
    [InlineData(1000, 3000, false, 16.875f)]
    [InlineData(1000, 3001, false, 4)]
    public void The_size_follows_the_first_row_below_the_aspect(float width, float height, bool invert, float expected)
    {
        var adapter = new AdaptiveResolution { _isInvert = invert };
        // The limit itself is excluded: 3000 / 1000 is exactly 3 and still gives 16.875, while
        // 3.001 takes this row's manual size of 4.
        adapter._adaptiveInfos.Add(new("Very tall", 3, manualSetSize: true, manualOrthoSize: 4));
        var announced = 0f;
        AdaptiveResolution.OnAdapt += (size, _) => announced = size;

        Scene.Add(adapter).Adapt(new(width, height));

        Assert.Equal(expected, announced, 0.001f);
    }

    [Fact]
    public void The_watch_reports_changes_in_real_time()
    {
        List<bool> statuses = [];
        InternetChecker.OnStatusChanged += statuses.Add;
        // Game time stands still, so the checks must run on real time. However many run in 2.5
        // seconds, true may be reported once.
        Time.Scale = 0;

        InternetChecker.Instance.StartRoutine(InternetChecker.Instance.CRInternetCheck());
        Seconds(2.5f);
        ((FixedNetwork)Platform.Current.Network).IsReachable = false;
        Seconds(1);

        Assert.Equal([true, false], statuses);
    }

    [Fact]
    public void Panels_keep_inside_the_safe_area_on_the_conformed_axis()
    {
        var panel = Scene.AddCanvas("Canvas").AddFrame("Panel");
        var fitter = Scene.Add(new SafeArea { _panels = [panel], _conformX = false });

        fitter._simulatedArea = new(new(40, 60), new(1000, 1800));
        Frames();

        // The area spans (40, 60) to (1000, 1800). With _conformX off only its vertical limits
        // apply, and x keeps 0 to 1080.
        Assert.Equal(new(0, 60), Vector2.Round(panel.ScreenRect.Min));
        Assert.Equal(new(1080, 1800), Vector2.Round(panel.ScreenRect.Max));
    }
}
