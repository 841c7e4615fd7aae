namespace Kivora.Services;

/// <summary>Hears where an install or a launch came from. The data is JSON.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string data);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string data);

    void onAppOpenAttributionFailure(string error);
}
