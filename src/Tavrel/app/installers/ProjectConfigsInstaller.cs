using Tavrel.Ads;
using Tavrel.Analytics;
using Tavrel.Numbers;
using Tavrel.Numbers.Screens.Game;
using Tavrel.RemoteConfigs;
using Tavrel.Shop;

namespace Tavrel.App;

/// <summary>Binds the configuration assets, and suits frame rate and quality to the device.</summary>
public sealed class ProjectConfigsInstaller : Installer
{
    protected override void Install(Container container)
    {
        BindConfigs(container);
        SetConfigs();
    }

    private void BindConfigs(Container container)
    {
        LogStep();
        AnalyticsConfigs.BindInstance(AnalyticsConfigs.Load(), container);
        AdsConfigs.BindInstance(Content.Load<AdsConfigs>("ads.json"), container);
        ShopDataConfigs.BindInstance(new ShopDataConfigs(), container);
        RemoteConfig.BindInstance(RemoteConfig.Load(), container);
        LevelConfig.BindInstance(LevelConfig.Load(), container);
        CardSpritesConfig.BindInstance(new CardSpritesConfig(), container);
        BackColorsConfig.BindInstance(BackColorsConfig.Load(), container);
        TweenVariablesConfig.BindInstance(TweenVariablesConfig.Load(), container);
    }

    private void SetConfigs()
    {
        LogStep();
        CheckQuality();
    }

    private void CheckQuality()
    {
        LogStep();
        var (frameRate, qualityName) = DeviceInfoTools.IsWeakDevice ? (30, "Very Low") : (60, "Low");
        Log.Info($"ProjectConfigsInstaller -> CheckQuality -> qualityName = {qualityName}");
        Device.TargetFrameRate = frameRate;
        Device.QualityLevel = Device.QualityNames.ToList().IndexOf(qualityName);
    }
}
